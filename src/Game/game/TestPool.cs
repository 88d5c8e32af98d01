using Engine;

/// <summary>Developer scaffolding: takes two test templates from the pool with S and F and gives the latest of each back with D and G.</summary>
public class TestPool : Behaviour
{
    public GameObject? firstTemplate;
    public GameObject? secondTemplate;
    private readonly Stack<GameObject> firstTaken = new();
    private readonly Stack<GameObject> secondTaken = new();

    protected override void Update()
    {
        Take(KeyCode.S, firstTemplate, firstTaken);
        Take(KeyCode.F, secondTemplate, secondTaken);
        GiveBack(KeyCode.D, firstTaken);
        GiveBack(KeyCode.G, secondTaken);
    }

    private void Take(KeyCode key, GameObject? template, Stack<GameObject> taken)
    {
        if (template != null && Input.GetKeyDown(key))
        {
            taken.Push(ObjectPool.Spawn(template, transform.position, Quaternion.identity));
        }
    }

    private static void GiveBack(KeyCode key, Stack<GameObject> taken)
    {
        if (taken.Count > 0 && Input.GetKeyDown(key))
        {
            ObjectPool.Despawn(taken.Pop());
        }
    }
}
