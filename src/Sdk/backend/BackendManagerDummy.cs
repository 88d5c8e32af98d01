using System.Collections;
using Engine;

namespace Dorvex.Internal.Games;

/// <summary>The editor's backend client: answers each ping itself after a delay, without any network.</summary>
public class BackendManagerDummy : BackendManagerBase
{
    private static readonly DXClassLogger log = new("BackendManager");

    public bool responseSuccess = true;
    public float responseTime = 1;

    public override void Ping()
    {
        base.Ping();
        StartCoroutine(SimulatedAnswer());
    }

    private IEnumerator SimulatedAnswer()
    {
        yield return new WaitForSecondsRealtime(responseTime);
        if (responseSuccess)
        {
            log.LogExtended("PingBackend", "Request send succesfully");
            RaisePingSend();
        }
    }
}
