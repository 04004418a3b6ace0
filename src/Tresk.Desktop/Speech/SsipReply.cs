namespace Tresk.Desktop.Speech;

/// <summary>
/// One reply of the speech service: its three-digit code and the lines before the last
/// ("225-17" then "225 OK MESSAGE QUEUED" gives 225 with the line "17"). Codes 2xx are success.
/// </summary>
internal readonly record struct SsipReply(int Code, IReadOnlyList<string> Data, string Text)
{
    public bool IsSuccess => Code is >= 200 and < 300;

    public override string ToString() => $"{Code} {Text}";
}
