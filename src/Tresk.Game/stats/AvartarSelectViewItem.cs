/*
 * Holds one avatar's id and picture, and shows whether it is chosen; SetAvatar and Select touch
 * separate state, so either may be called first.
 */
using Tresk.Engine.Nodes;

namespace cardgames.stats;

/// <summary>One picture in the avatar chooser: greyed with a tick while selected.</summary>
public sealed class AvartarSelectViewItem : Component
{
    public static readonly Rgba SelectedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Rgba NormalTint = new(1f, 1f, 1f, 1f);

    public int avatarId;
    public required SpriteNode imgAvatar;
    public required Node imgSelected;

    public void SetAvatar(int id, string sprite)
    {
        avatarId = id;
        imgAvatar.TextureId = sprite;
    }

    /// <summary>
    /// Sets both marks from the argument alone, so repeated calls are harmless and deselecting
    /// fully restores the normal tint.
    /// </summary>
    public void Select(bool isSelect)
    {
        imgSelected.SetActive(isSelect);
        imgAvatar.Tint = isSelect ? SelectedTint : NormalTint;
    }
}
