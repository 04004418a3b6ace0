using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;

namespace common.ad;

/// <summary>The settings row's button that reopens the consent form; the row shows only when the consent step offers that.</summary>
public sealed class OpenPrivacyOptions : Component
{
    private readonly ButtonNode _button;
    private ConsentController? _consent;

    public OpenPrivacyOptions(ButtonNode button) => _button = button;

    protected override void OnStart()
    {
        _button.OnClick.AddListener(Open);
        _consent = Scene?.Find<ConsentController>(includeInactive: true) ?? Context?.Scenes.FindPersistent<ConsentController>();
        var row = _button.Parent ?? _button;
        if (_consent is null)
        {
            Log.Write("OpenPrivacyOptions", "No consent controller here; the privacy options cannot be shown");
            row.SetActive(false);
            return;
        }
        row.SetActive(_consent.IsPrivacyOptionsRequired);
    }

    /// <summary>Reopens the consent form; a changed answer reaches the ads through the form's closed event.</summary>
    public void Open() =>
        _consent?.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) Log.Warn("Failed to show consent privacy form with error: " + error);
            else Log.Write("OpenPrivacyOptions", "Privacy form opened successfully.");
        });
}
