/*
 * Builds the opening screen's nodes and attaches the components that run it; the scene has no
 * per-frame code of its own. Build draws the background, cards and titles first, then adds the
 * components in an order that matters: the preloader falls back on the sound controller built
 * before it, and the progress bar reads the splash controller. OnStart launches the ads when the
 * services supply a way to.
 */
using System.Numerics;
using Tresk.Game.App.Resources;
using Tresk.Game.App.Shell;
using com.kelm.app;
using Tresk.Engine.Nodes;
using Tresk.Engine.Scenes;
using Tresk.Game.App.Lobby;
using Tresk.Game.App.Remote;
using Tresk.Game.App.Sound;

namespace Tresk.Game.App.Splash;

/// <summary>The first screen: the game's name over a fan of cards and a loading bar, while the lobby loads behind it.</summary>
public sealed class SplashScene : Scene
{
    private readonly ShellServices _services;

    public SplashScene(ShellServices services) : base(SplashController.SPLASH_SCENE) => _services = services;

    /// <summary>The scene's controller, once built.</summary>
    public SplashController? Controller { get; private set; }

    protected override void Build()
    {
        ShellUi.Background(Root);
        CardFan(Root, new Vector2(0, 150), 1f);
        ShellUi.Text(Root, "title", "TRESK", 190, ShellUi.Gold, new Vector2(0, -150));
        ShellUi.Text(Root, "subtitle", "a partnership trick-taking game", 44, ShellUi.Cream.WithAlpha(0.85f), new Vector2(0, -270));

        var track = Root.AddChild(new PanelNode("progress") { Color = Rgba.Black.WithAlpha(0.35f), Size = new Vector2(620, 16), CornerRadius = 8, AnchoredPosition = new Vector2(0, -390) });
        // Anchor and pivot both sit at the left middle, so the fill grows rightwards from the
        // track's left end as SplashProgress raises its width from 0.
        var fill = track.AddChild(new PanelNode("progress.fill") { Color = ShellUi.Gold, Size = new Vector2(0, 16), CornerRadius = 8, Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f) });

        Root.AddComponent(new RunOnMainThread(Context.MainThread));
        var sound = SoundController.Build(Root);
        // The sound controller is looked up when the preloader calls this, not now; the one built
        // above serves only if that lookup finds none.
        Root.AddComponent(new Preloader(_services.Display, () => (SoundController.Find(this) ?? sound).Init(), _services.KeepLog, _services.Preload));
        Controller = Root.AddComponent(new SplashController(_services.Ads, _services.Consent, _services.AppOpen, _services.Session)
        {
            isAppOpenAdEnabled = _services.IsAppOpenAdEnabled,
        });
        // The track's width is the fill's full length, so half the wait passed gives 310 of 620;
        // the track is also the bar that is hidden under a card.
        Root.AddComponent(new SplashProgress(Controller, fill, track.Size.X, track));
        RemoteStartup.Build(Root, _services.Addresses, Context.MainThread, _services.Web, _services.Files, _services.ProcessServices);
    }

    protected override void OnStart() => _services.StartAds?.Invoke(Context);

    /// <summary>Five cards fanned out from a point below their centre: the two jokers among three aces.</summary>
    public static Node CardFan(Node parent, Vector2 position, float scale)
    {
        var fan = parent.AddChild(new Node("fan") { AnchoredPosition = position, LocalScale = new Vector3(scale, scale, 1) });
        int[] cards = [39, 53, 52, 54, 13];
        for (var i = 0; i < cards.Length; i++)
        {
            // The angles run 28, 14, 0, -14, -28 degrees along a circle of radius 330 centred 330
            // below the fan's node, so the middle card lands at (0, 0) and the first at about
            // (-155, -39).
            var angle = (2 - i) * 14f;
            var rad = angle * MathF.PI / 180f;
            fan.AddChild(new SpriteNode("card" + i, CardTextureIds.CardFace(cards[i]))
            {
                Size = new Vector2(170, 238),
                Rotation = angle,
                AnchoredPosition = new Vector2(-MathF.Sin(rad) * 330, MathF.Cos(rad) * 330 - 330),
            });
        }
        return fan;
    }
}
