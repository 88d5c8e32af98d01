using Engine;

/// <summary>Decides how many of the scene's fireball satellites are shown.</summary>
public class FireballManager : Behaviour
{
    public List<Fireball> fireBallList = new();

    public void InitFireBall()
    {
    }

    public void UpdateFireBall()
    {
    }

    public void ShowFireBall(int mNum)
    {
        foreach (Fireball fireball in fireBallList)
        {
            // A cool-down still running would show its satellite again after the count was set.
            fireball.StopAllCoroutines();
            fireball.Stunt();
        }
        for (int i = 0; i < mNum && i < fireBallList.Count; i++)
        {
            fireBallList[i].Live();
        }
    }
}
