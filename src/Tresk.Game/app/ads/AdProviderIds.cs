using Tresk.Engine.Storage;

namespace com.kelm.ad;

/// <summary>The provider ids the provider-list controller knows: the network that serves ads, and a second one it may name but never loads.</summary>
public sealed record AdProviderIds(string Network, string SecondNetwork)
{
    public const string NETWORK_KEY = "ads.provider.network";
    public const string SECOND_NETWORK_KEY = "ads.provider.second";

    public static readonly AdProviderIds Default = new("house", "partner");

    public static AdProviderIds Read(ISettingsStore settings) =>
        new(settings.GetString(NETWORK_KEY, Default.Network), settings.GetString(SECOND_NETWORK_KEY, Default.SecondNetwork));
}
