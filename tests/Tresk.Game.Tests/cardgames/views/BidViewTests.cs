/*
 * Exercises the bid chooser alone on a headless host, with no match behind it. The toggles stand
 * for bids 5 to 9 in order, so index i means bid i + 5, and GetValue turns the selected one back
 * into a bid. Tests open the view through a Show method, then read the toggles directly or send
 * clicks through the host and listen to the view's events. Two tests build the view themselves
 * because they must act on it before its first frame.
 */
using System.Numerics;
using com.kelm.cardgames.quill.views;
using Tresk.Engine.Hosting;
using Tresk.Engine.Nodes;

namespace Tresk.Game.Tests.CardGames.Views;

public sealed class BidViewTests
{
    /// <summary>
    /// The view is assigned inside the build callback, which has run by the time Open returns.
    /// </summary>
    private static (HeadlessHost Host, BidView View) Open()
    {
        BidView view = null!;
        var host = PanelHost.Open(root => view = BidView.Build(root, Vector2.Zero), frameTime: 0.05);
        return (host, view);
    }

    /// <summary>
    /// One digit per toggle in bid order: "00111" means 5 and 6 are disabled and 7 to 9 can be
    /// chosen.
    /// </summary>
    private static string Enabled(BidView v) => string.Concat(v.toggles.Select(t => t.Interactable ? "1" : "0"));

    private static string On(BidView v) => string.Concat(v.toggles.Select(t => t.IsOn ? "1" : "0"));

    /// <summary>
    /// A current bid of 6 disables 5 and 6 and selects 7. Both -1 and 4 lie below the range, so
    /// they leave all five open and select 5.
    /// </summary>
    [Theory]
    [InlineData(-1, "11111", "10000", 5)]
    [InlineData(4, "11111", "10000", 5)]
    [InlineData(5, "01111", "01000", 6)]
    [InlineData(6, "00111", "00100", 7)]
    [InlineData(8, "00001", "00001", 9)]
    public void CurrentBid_DisablesBidsUpToIt_AndSelectsTheNext(int bid, string enabled, string on, int value)
    {
        var (_, view) = Open();
        // Showing with 7 first leaves low bids disabled, so the second call must also enable
        // toggles again, not only disable them.
        view.ShowWithCurrentBid(7);
        view.ShowWithCurrentBid(bid);
        Assert.True(view.IsVisible());
        Assert.Equal(enabled, Enabled(view));
        Assert.Equal(on, On(view));
        Assert.Equal(value, view.GetValue());
        Assert.True(view.btnBid!.Interactable);
    }

    [Fact]
    public void NineAlreadyBid_LeavesOnlyPass()
    {
        var (host, view) = Open();
        var bids = 0;
        view.BidClicked += () => bids++;
        view.ShowWithCurrentBid(9);
        Assert.Equal("00000", Enabled(view));
        Assert.Equal("00000", On(view));
        // The same wait precedes the clicks that do count in other tests, so the zero comes from
        // the button and not from clicking too early.
        host.Advance(0.6).Click(view.btnBid!);
        Assert.Equal(0, bids);

        // The disabled state must not stick: a later showing with bids left makes the button
        // usable again.
        view.ShowWithCurrentBid(-1);
        Assert.True(view.btnBid!.Interactable);
    }

    [Fact]
    public void ForcedBid_ReadsM_AndStillCountsAsFive()
    {
        var (host, view) = Open();
        // Lets the start-up frame label the toggles before the first label is replaced by M.
        host.Step();
        view.ShowMalzom(true);
        view.ShowWithCurrentBid(-1);
        Assert.Equal("M", view.toggles[0].Label!.Text);
        Assert.Equal(5, view.GetValue());
        Assert.Equal(["6", "7", "8", "9"], view.toggles.Skip(1).Select(t => t.Label!.Text));

        view.ShowMalzom(false);
        Assert.Equal("5", view.toggles[0].Label!.Text);
    }

    /// <summary>
    /// Values outside 5 to 9 go to the nearer end: 12 selects 9, and 2 selects 5.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(2, 5)]
    [InlineData(-100, 5)]
    [InlineData(7, 7)]
    public void ShowValue_ClampsIntoTheRange(int asked, int selected)
    {
        var (_, view) = Open();
        view.Show(asked);
        Assert.Equal(selected, view.GetValue());
        Assert.Single(view.toggles, t => t.IsOn);
    }

    [Fact]
    public void NoToggleOn_GivesTheLowestBid_AndResetSelectsIt()
    {
        var (_, view) = Open();
        view.Show(8);
        // With every toggle off, GetValue must fall back to 5 and not remember the 8 shown before.
        foreach (var t in view.toggles) t.SetIsOnWithoutNotify(false);
        Assert.Equal(5, view.GetValue());
        view.Show(8);
        view.Show(isResetToMin: true);
        Assert.Equal("10000", On(view));
    }

    [Fact]
    public void StartUp_LabelsTheBids_HidesTheViewTheHintAndSpareToggles()
    {
        BidView view = null!;
        ToggleNode spare = null!;
        var host = PanelHost.Open(root =>
        {
            view = BidView.Build(root, Vector2.Zero);
            // A sixth toggle, added before the first frame, has no bid to stand for, so start-up
            // must hide it.
            spare = view.toggleContainerRectTransform!.AddChild(new ToggleNode("spare", "?"));
            view.toggles.Add(spare);
        });
        host.Step();
        Assert.False(view.IsVisible());
        Assert.False(view.btnHint!.ActiveSelf);
        Assert.True(view.btnPass!.ActiveSelf);
        Assert.False(spare.ActiveSelf);
        Assert.Equal(["5", "6", "7", "8", "9"], view.toggles.Take(5).Select(t => t.Label!.Text));
    }

    /// <summary>
    /// Start-up hides the view, as the test above shows, but it must not undo a showing requested
    /// before the first frame.
    /// </summary>
    [Fact]
    public void OpenedBeforeItsFirstFrame_StaysOpen()
    {
        BidView view = null!;
        var host = new HeadlessHost();
        host.Scenes.Load(new Tresk.Engine.Scenes.Scene("t", s =>
        {
            view = BidView.Build(s.Root, Vector2.Zero);
            view.ShowWithCurrentBid(-1);
        }));
        host.Step(3);
        Assert.True(view.IsVisible());
    }

    [Fact]
    public void BidButton_ClosesThenTellsTheMatch_WhichReadsTheChoice()
    {
        var (host, view) = Open();
        int? heard = null;
        // The choice is read inside the handler, so it must still be valid when the event fires.
        // Index 3 gives 5 + 3 = 8, and null would mean the event never came.
        view.BidClicked += () => heard = view.GetValue();
        view.ShowWithCurrentBid(5);
        host.Advance(0.6);
        host.Click(view.toggles[3]).Click(view.btnBid!);
        Assert.Equal(8, heard);
        host.Advance(0.3);
        Assert.False(view.IsVisible());
    }

    [Fact]
    public void DisabledPass_TakesNoClick_HintSelectsTheSuggestion()
    {
        var (host, view) = Open();
        var passes = 0;
        view.PassClicked += () => passes++;
        view.hintValue = 6;
        // Set before the view is shown, so showing it must not enable the button again.
        view.SetPassInteractable(false);
        view.ShowWithCurrentBid(-1);
        host.Advance(0.6).Click(view.btnPass!);
        Assert.Equal(0, passes);
        Assert.True(view.IsVisible());

        view.OnClickHint();
        Assert.Equal(6, view.GetValue());
        view.hintValue = -100;
        view.OnClickHint();
        // The toggles are compared because GetValue would answer 5 with none selected and hide the
        // difference.
        Assert.Equal("00000", On(view));

        view.SetPassInteractable(true);
        host.Click(view.btnPass!);
        Assert.Equal(1, passes);
    }
}
