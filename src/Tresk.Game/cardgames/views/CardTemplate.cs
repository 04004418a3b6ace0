using System.Numerics;
using Tresk.Engine.Assets;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// How a card view is built. Card views live in table units: one unit is
/// <see cref="CardView.PIXELS_PER_UNIT"/> pixels of card art, so the containers that hold cards
/// (deck, hands, played sets) sit under a node that scales table units up to design units.
/// </summary>
public sealed class CardTemplate
{
    /// <summary>The layer card colliders live on; the touch input hits only this layer.</summary>
    public const int CARD_LAYER = 8;

    /// <summary>Scale of the face and back images; 0.792 makes a card 1.98 units wide.</summary>
    public float imageScale = 0.792f;

    /// <summary>The scale a card has when laid out.</summary>
    public Vector3 viewScale = Vector3.One;

    public int layer = CARD_LAYER;

    public string overlayTexture = TextureIds.White;

    /// <summary>A warm veil over the card while its overlay shows.</summary>
    public Rgba overlayTint = new(1f, 0.84f, 0.35f, 0.35f);
}
