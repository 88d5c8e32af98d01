using Engine;

namespace Platform.StandIns;

/// <summary>
/// Where the stand-ins of one runtime write their call lines. The SDK routes them through its own
/// logger at the verbose level; until then they go to the engine's log.
/// </summary>
public sealed class StandInLog : IEngineService
{
    public Action<string> writer { get; set; } = line => Debug.Log(line);

    public void Attach(Runtime runtime)
    {
    }

    public void Write(string line) => writer(line);
}
