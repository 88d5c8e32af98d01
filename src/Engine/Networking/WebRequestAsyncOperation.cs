namespace Engine;

/// <summary>A web request on its way; a routine yields it to wait until the request is done.</summary>
public sealed class WebRequestAsyncOperation : CustomYieldInstruction
{
    internal WebRequestAsyncOperation(WebRequest webRequest) => this.webRequest = webRequest;

    public WebRequest webRequest { get; }

    public bool isDone => webRequest.isDone;

    public override bool keepWaiting => !webRequest.isDone;
}
