/*
 * Forwards each call to the generator of the runtime current on the calling thread, and so throws
 * InvalidOperationException where no runtime is current.
 */
namespace Engine;

/// <summary>The random numbers of the running engine.</summary>
public static class Random
{
    public static float value => Runtime.Current.random.value;
    public static float Range(float min, float max) => Runtime.Current.random.Range(min, max);
    public static int Range(int min, int max) => Runtime.Current.random.Range(min, max);
    public static Vector2 insideUnitCircle => Runtime.Current.random.insideUnitCircle;
    public static void InitState(int seed) => Runtime.Current.random.Reseed(seed);
}
