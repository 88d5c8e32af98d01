using Engine;

/// <summary>
/// A small sign that stays on screen while the player's progress cannot be written, and goes with
/// the first write that succeeds: the notice says it once, the sign keeps saying it.
/// </summary>
public sealed class SaveFailureSign : Behaviour
{
    public GameObject sign = null!;

    protected override void Update()
    {
        bool failing = PlayerPrefs.writesFailing;
        if (sign.activeSelf != failing)
        {
            sign.SetActive(failing);
        }
    }
}
