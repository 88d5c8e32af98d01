using Engine;

/// <summary>One coin of the flying-coin effect: it flies through its way points and vanishes at the last.</summary>
public sealed class FlyCoin : Behaviour
{
    public const float FLY_SPEED = 20f;
    private const float ARRIVAL_DISTANCE = 0.1f;

    public Transform[] path = Array.Empty<Transform>();
    public int pathIndex;
    public Vector3 nextPos;
    public Vector3 currentPos;
    public float speed;
    public bool stopFly = true;

    public void StartFly()
    {
        if (path.Length < 2)
        {
            // A path needs a start and an end; a coin without one is not shown rather than left standing.
            stopFly = true;
            gameObject.SetActive(false);
            return;
        }
        pathIndex = 0;
        transform.position = path[0].position;
        nextPos = path[1].position;
        speed = FLY_SPEED;
        stopFly = false;
    }

    protected override void Update()
    {
        if (stopFly)
        {
            return;
        }
        transform.position = Vector3.MoveTowards(transform.position, nextPos, speed * Time.deltaTime);
        if (Vector3.Distance(transform.position, nextPos) > ARRIVAL_DISTANCE)
        {
            return;
        }
        pathIndex++;
        if (pathIndex >= path.Length - 1)
        {
            pathIndex = 0;
            speed = 0f;
            stopFly = true;
            gameObject.SetActive(false);
            return;
        }
        transform.position = path[pathIndex].position;
        nextPos = path[pathIndex + 1].position;
    }
}
