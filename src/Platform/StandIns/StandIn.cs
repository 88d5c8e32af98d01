using Engine;

namespace Platform.StandIns;

/// <summary>
/// The common shape of a desktop stand-in for an outside SDK, installed as a service of one engine
/// runtime: it answers on the main loop after some real time (never on a thread of its own), draws
/// its own random numbers from the run's seed, and writes one log line per call.
/// </summary>
public abstract class StandIn : IEngineService
{
    private Runtime? attachedRuntime;
    private System.Random? ownRandom;

    /// <param name="name">The outside SDK's short name, the first part of every log line ("Analytics").</param>
    protected StandIn(string name) => this.name = name;

    public string name { get; }

    protected Runtime runtime => attachedRuntime ?? throw new InvalidOperationException(name + " stand-in is not installed in a runtime");

    /// <summary>Random numbers of this stand-in alone, seeded from the run's seed and its name, so that other draws do not shift them.</summary>
    protected System.Random random => ownRandom ??= new System.Random(StandInSeed.For(runtime.options.seed, name));

    public virtual void Attach(Runtime runtime) => attachedRuntime = runtime;

    /// <summary>Writes the call's log line.</summary>
    protected void LogCall(StandInCall call) => runtime.Service<StandInLog>().Write("Stand-in " + name + " : " + call);

    /// <summary>Runs <paramref name="answer"/> on the main loop once <paramref name="delaySeconds"/> of real time have passed.</summary>
    protected void Answer(double delaySeconds, Action answer) => runtime.mainLoop.PostAfter(delaySeconds, answer);
}
