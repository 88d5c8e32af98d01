using Engine;

/// <summary>Where the battle field lies: the turret at the world origin in the upper part of the portrait view.</summary>
public static class BattleLayout
{
    /// <summary>Half the view's height in world units: 100 canvas units per world unit.</summary>
    public const float CameraSize = 4.8f;

    /// <summary>The camera sits this far below the turret so the field fills the top of the view.</summary>
    public const float CameraY = -1.8f;

    /// <summary>The field's width and height in world units, and the height of its centre.</summary>
    public const float FieldWidth = 5.4f;
    public const float FieldHeight = 5.28f;
    public const float FieldCenterY = 0.36f;

    /// <summary>Melee enemies strike from this distance to the turret.</summary>
    public const float MeleeReach = 0.45f;

    public const float SatelliteOrbit = 0.85f;
    public const int SatelliteCount = 6;

    /// <summary>The spawn points around the edge of the field, clockwise from the top.</summary>
    public static IReadOnlyList<Vector3> SpawnPoints()
    {
        var points = new List<Vector3>();
        const int count = 12;
        for (int i = 0; i < count; i++)
        {
            float angle = MathF.PI / 2 - i * MathF.Tau / count;
            float x = MathF.Cos(angle);
            float y = MathF.Sin(angle);
            float radiusY = y >= 0 ? 2.75f : 2.15f;
            points.Add(new Vector3(x * 2.55f, y * radiusY, 0));
        }
        return points;
    }
}
