/*
 * Hooks a button's click, once the component starts, to opening a policy address.
 */
using Tresk.Engine.Nodes;
using Tresk.Game.App.Share;

namespace common.ad;

/// <summary>A button that opens the privacy policy: its own address when set, else the app's.</summary>
public sealed class OpenPrivacyPolicy : Component
{
    private readonly ButtonNode _button;
    private readonly IUrlOpener _opener;
    private readonly string _appPolicyUrl;

    public string privacyPolicyUrl = "";

    public OpenPrivacyPolicy(ButtonNode button, IUrlOpener opener, string appPolicyUrl)
    {
        _button = button;
        _opener = opener;
        _appPolicyUrl = appPolicyUrl ?? "";
    }

    protected override void OnStart() => _button.OnClick.AddListener(Open);

    public void Open()
    {
        // Chosen at each click, so an address set after the start still counts; with both empty,
        // the click opens nothing.
        var url = privacyPolicyUrl.Length > 0 ? privacyPolicyUrl : _appPolicyUrl;
        if (url.Length > 0) _opener.OpenUrl(url);
    }
}
