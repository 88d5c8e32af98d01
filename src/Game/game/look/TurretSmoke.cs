using Engine;

/// <summary>Keeps dark smoke rising from the turret while its hit points are below 30 %.</summary>
public class TurretSmoke : Behaviour
{
    public TurretController turret = null!;
    public ParticleSystem smoke = null!;

    protected override void Update()
    {
        bool low = turret.HPMax > 0 && turret.HP <= turret.HPMax * 0.3f && GameManager.instance.currentState == GameManager.GAME_STATE.PLAYING;
        if (low && !smoke.isPlaying)
        {
            smoke.Play();
        }
        else if (!low && smoke.isPlaying)
        {
            smoke.Stop();
        }
    }
}
