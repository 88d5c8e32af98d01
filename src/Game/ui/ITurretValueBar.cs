/// <summary>A board's bar of the turret's attack, health and attack speed, which a purchase changes.</summary>
public interface ITurretValueBar
{
    void UpdateTextInBar();
}
