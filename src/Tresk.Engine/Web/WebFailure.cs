namespace Tresk.Engine.Web;

/// <summary>Why a web request gave no document.</summary>
public enum WebFailure
{
    None,
    InvalidAddress,
    Network,
    Timeout,
    HttpStatus,
    TooLarge,
    Cancelled,
}
