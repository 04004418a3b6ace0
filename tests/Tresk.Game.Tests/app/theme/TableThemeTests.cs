/*
 * Checks the high-contrast theme in two ways: by arithmetic on its colour pairs, and by switching
 * it on and off over a running table. The first two tests need no table and rest on ContrastRatio.
 * The last writes the setting into the store the rig was built with, steps one frame and compares
 * the scene with the theme.
 */
using Tresk.Engine.Nodes;
using Tresk.Engine.Storage;
using Tresk.Game.App.Theme;
using Tresk.Game.Tests.App.Table;

namespace Tresk.Game.Tests.App.Theme;

/// <summary>The high-contrast theme: its colours against the accessibility guidelines' ratios, and laid over a real table.</summary>
public sealed class TableThemeTests
{
    /// <summary>
    /// The ratio is (lighter + 0.05) / (darker + 0.05) on relative luminance. Black and white give
    /// 1.05 / 0.05 = 21; grey 118 has a luminance near 0.181, so 1.05 / 0.231 gives 4.54.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 255, 255, 255, 21.0)]
    [InlineData(255, 255, 255, 255, 255, 255, 1.0)]
    [InlineData(118, 118, 118, 255, 255, 255, 4.54)]
    public void TheRatio_IsTheGuidelinesOwn(byte r, byte g, byte b, byte r2, byte g2, byte b2, double expected) =>
        Assert.Equal(expected, ContrastRatio.Between(Rgba.FromBytes(r, g, b), Rgba.FromBytes(r2, g2, b2)), 2);

    [Fact]
    public void EveryTextOfTheTheme_ReadsAtFourAndAHalfToOne_AndEveryMarkAtThreeToOne()
    {
        // The theme supplies its own pairs, so a colour it does not list is not measured here.
        var theme = TableTheme.HighContrast;
        Assert.All(theme.TextOnBackgrounds(), pair =>
            Assert.True(ContrastRatio.Between(pair.Ink, pair.Background) >= ContrastRatio.ForText,
                $"{pair.What}: {ContrastRatio.Between(pair.Ink, pair.Background):F2}:1"));
        Assert.All(theme.MarksOnBackgrounds(), pair =>
            Assert.True(ContrastRatio.Between(pair.Mark, pair.Around) >= ContrastRatio.ForMarks,
                $"{pair.What}: {ContrastRatio.Between(pair.Mark, pair.Around):F2}:1"));
        Assert.True(theme.RingWidth > 8, "the ring is thicker than the ordinary one");
    }

    [Fact]
    public void AtTheTable_TheThemeOutlinesThePlayableCards_AndTurningItOffGivesTheTableItsColoursBack()
    {
        // The test keeps this store so that it can change the setting while the table is running.
        var settings = new MemorySettingsStore();
        var rig = new TableRig(44, settings: settings);
        // The ring is the shell's on every screen; the table's rig has no shell, so it is added here.
        rig.Host.Scenes.Persistent.Root.AddChild(new Node("ring")).AddComponent(new HighContrastRing());
        rig.RunToUsersCard();
        var felt = (PanelNode)rig.Table.Root.Find("felt")!;
        // Taken before the switch, so the restore is compared with what the table really showed
        // and not with fixed colours.
        var own = (felt.Color, rig.Host.Context.Focus.RingWidth, rig.View.refusalNote!.Children.OfType<TextNode>().First().Color);

        settings.SetInt(TableTheme.HighContrastKey, 1);
        // The setting is only written above; a frame must run before the table is read again.
        rig.Host.Step();
        var theme = TableTheme.HighContrast;
        Assert.Equal((theme.Felt, theme.RingWidth), (felt.Color, rig.Host.Context.Focus.RingWidth));
        Assert.Equal(theme.RefusalNote.Ink, rig.View.refusalNote.Children.OfType<TextNode>().First().Color);
        // Playable is told by the outline as well as by brightness.
        foreach (var card in rig.Hand.cardsInHand)
            Assert.Equal(card.IsPlayable(), Outline(card.Node) is { ActiveSelf: true });

        settings.SetInt(TableTheme.HighContrastKey, 0);
        rig.Host.Step();
        Assert.Equal(own, (felt.Color, rig.Host.Context.Focus.RingWidth, rig.View.refusalNote.Children.OfType<TextNode>().First().Color));
        Assert.All(rig.Hand.cardsInHand, c => Assert.False(Outline(c.Node) is { ActiveSelf: true }));
    }

    /// <summary>
    /// Gives null when the card has no outline child; the callers' pattern treats that the same as
    /// an inactive outline.
    /// </summary>
    private static Node? Outline(Node card) => card.Children.FirstOrDefault(n => n.Name == HighContrastTable.OutlineName);
}
