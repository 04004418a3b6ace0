using System.Text.RegularExpressions;
using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>A profile card: name, country, coins, best coins, hands won and lost, and a picture.</summary>
public sealed partial class PlayerProfileView : Component
{
    public const string UNKNOWN = "Unknown";

    public TextNode? txtName;
    public TextNode? txtCountry;
    public TextNode? txtCoins;
    public TextNode? txtHighestCoins;
    public TextNode? txtHandsWon;
    public TextNode? txtHandsLost;
    public SpriteNode? imgPicture;
    public string defaultPicture = "";

    [GeneratedRegex(@"^[\w\-\s]+$")]
    private static partial Regex DisplayNamePattern();

    public void ResetView()
    {
        SetText(txtName, UNKNOWN);
        SetText(txtCountry, UNKNOWN);
        SetText(txtCoins, "0");
        SetText(txtHighestCoins, "0");
        SetText(txtHandsWon, "0");
        SetText(txtHandsLost, "0");
        if (imgPicture is not null) imgPicture.TextureId = defaultPicture;
    }

    /// <summary>
    /// Called on every change of the name field: a name with a character other than letters, digits,
    /// underscore, hyphen or white space loses its last character (the one just typed). Empty is accepted.
    /// </summary>
    public static string ValidateDisplayName(string name)
    {
        if (name.Length == 0 || DisplayNamePattern().IsMatch(name)) return name;
        return name[..^1];
    }

    private static void SetText(TextNode? node, string text)
    {
        if (node is not null) node.Text = text;
    }
}
