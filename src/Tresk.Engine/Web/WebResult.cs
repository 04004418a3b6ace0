namespace Tresk.Engine.Web;

/// <summary>The outcome of a GET: the body on success, otherwise the failure kind and a message. Status is 0 when no response came.</summary>
public sealed record WebResult(bool Ok, int Status, string? Body, WebFailure Failure, string? Error)
{
    public static WebResult Success(int status, string body) => new(true, status, body, WebFailure.None, null);

    public static WebResult Fail(WebFailure failure, string error, int status = 0) => new(false, status, null, failure, error);
}
