/*
 * Checks the small views around a seat: the participant badge, the profile with its country flag
 * and the trump button. Each test builds one view under a PanelHost, calls its setters and reads
 * the result at once, with no clock involved. Several setters combine with state kept by the view,
 * so the order of calls matters: a badge's permanent invisibility outranks later requests, and
 * revealing the trump ends peeking for good.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using com.kelm.cardgames.quill;
using com.kelm.cardgames.views;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class SeatAndBadgeTests
{
    /// <summary>
    /// Of the four combinations only one shows the badge: asked for, and not always invisible.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void Badge_ShowsOnlyWhenAskedAndNotAlwaysInvisible(bool alwaysInvisible, bool asked, bool shown)
    {
        SeatView seat = null!;
        PanelHost.Open(root => seat = SeatView.Build(root, "seat", Vector2.Zero, new Vector2(0, 200), new Vector2(0, -120), new Vector2(150, 0)));
        var badge = seat.viewParticipantInfo!;
        badge.IsAlwaysInvisible = alwaysInvisible;
        // Setting the opposite first forces the second call to make a real change, so the result
        // cannot come from the badge's starting state.
        badge.SetActive(!asked);
        badge.SetActive(asked);
        Assert.Equal(shown, badge.IsActive());
    }

    [Fact]
    public void Badge_TrumpFrameAndTexts()
    {
        SeatView seat = null!;
        PanelHost.Open(root => seat = SeatView.Build(root, "seat", Vector2.Zero, new Vector2(0, 200), new Vector2(0, -120), new Vector2(150, 0)));
        seat.SetSeatNumber(3);
        Assert.Equal(3, seat.GetSeatNumber());
        var badge = seat.viewParticipantInfo!;
        Assert.False(badge.IsSelectedTrumpShowing);
        badge.SetSelectedTrumpImage(SuitSprites.Suits[CardUtil.DIAMOND]);
        badge.ShowSelectedTrump(true);
        Assert.True(badge.IsSelectedTrumpShowing);
        // The escape is the black diamond suit, ♦, so the text matches the sprite picked by
        // CardUtil.DIAMOND.
        Assert.Equal("\u2666", badge.selectedTrump!.Glyph.Text);
        badge.SetRectText("2/7");
        badge.SetDisplayName("Left");
        Assert.Equal(("2/7", "Left"), (badge.tlRoundRect!.LabelText, badge.playerName!.Text));
        badge.ShowSelectedTrump(false);
        Assert.False(badge.IsSelectedTrumpShowing);
    }

    /// <summary>
    /// The name NP, in either case, gives a flag 64 wide and as high, without a border. Other
    /// names, and no sprite at all, give 100 by 64 with one.
    /// </summary>
    [Theory]
    [InlineData("NP", 64, false)]
    [InlineData("np", 64, false)]
    [InlineData("Ch", 64, true)]
    [InlineData("de", 100, true)]
    [InlineData(null, 100, true)]
    public void ProfileFlag_FrameFollowsTheFlagName(string? flagName, float width, bool bordered)
    {
        ParticipantProfileView view = null!;
        PanelHost.Open(root => view = ParticipantProfileView.Build(root, Vector2.Zero));
        view.SetCountryFlag(flagName is null ? null : ViewSprite.OfGlyph(flagName, flagName, Tresk.Engine.Nodes.Rgba.White));
        Assert.Equal(width, view.countryFlag!.Size.X);
        Assert.Equal(64, view.countryFlag.Size.Y);
        Assert.Equal(bordered, view.IsFlagBordered);
        // The border node stays active even for the flag that counts as unbordered, so
        // IsFlagBordered and the node's active state are separate things. Only the reset below
        // turns the node off.
        Assert.True(view.countryFagBorder!.ActiveSelf);

        view.SetValueToDefault();
        Assert.False(view.countryFagBorder.ActiveSelf);
        Assert.Equal("....", view.displayName!.Text);
    }

    [Fact]
    public void TrumpButton_StartsCovered_RevealsTheType_AndStopsPeeking()
    {
        TrumpButtonView view = null!;
        PanelHost.Open(root => view = TrumpButtonView.Build(root, Vector2.Zero));
        // The button starts covered, with the animator flag and the visible face agreeing.
        Assert.True(view.animator.GetBool(TrumpButtonView.keyIsTrumpCover));
        Assert.False(view.IsFaceShowing);

        view.Peek();
        Assert.True(view.IsFaceShowing);
        view.ShowCover();
        Assert.False(view.IsFaceShowing);

        // An index of -1 selects the last sprite of spriteTrumpTypes. The immediate variant also
        // clears the animated flag, which ShowTrump sets again below.
        view.ShowTrumpImmediate(-1);
        Assert.Same(view.spriteTrumpTypes[^1], view.imgFace!.Sprite);
        Assert.False(view.animator.GetBool(TrumpButtonView.keyIsAnimated));
        view.ShowTrump(2);
        Assert.Same(SuitSprites.Suits[CardUtil.DIAMOND], view.imgFace.Sprite);
        Assert.True(view.IsFaceShowing && view.animator.GetBool(TrumpButtonView.keyIsAnimated));
        // Once the trump is revealed there is nothing left to peek at, so the peek button goes
        // away.
        Assert.False(view.isPeekable);
        Assert.False(view.btnPeek!.ActiveSelf);

        // Making the whole view visible must not bring the peek button back, because isPeekable is
        // still false.
        view.SetVisible(true);
        Assert.False(view.btnPeek.ActiveSelf);
    }
}
