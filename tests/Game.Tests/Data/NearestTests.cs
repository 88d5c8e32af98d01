/*
 * Checks that Common.FindNearestObject measures distance in x and y only and that, of equally near
 * colliders, the one earlier in the array wins.
 */
using Engine;

public class NearestTests
{
    [Fact]
    public void TheNearestColliderInThePlaneWinsAndTheEarliestOfEquallyNearOnes()
    {
        using var host = new HeadlessHost();
        var center = new GameObject("Center");
        center.transform.position = new Vector3(0, 0, 5);
        Collider2D At(float x, float y, float z) => new GameObject("C") { transform = { position = new Vector3(x, y, z) } }.AddComponent<BoxCollider2D>();
        Collider2D far = At(3, 0, 0);
        // At distance 1 in the plane although its z lies 55 away from the center, so counting z
        // would make it the farthest of the three.
        Collider2D first = At(0, 1, -50);
        Collider2D second = At(-1, 0, 0);
        Assert.Same(first.gameObject, Common.FindNearestObject(new[] { far, first, second }, center.transform));
        Assert.Same(second.gameObject, Common.FindNearestObject(new[] { far, second, first }, center.transform));
    }
}
