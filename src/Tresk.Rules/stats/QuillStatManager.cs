/*
 * Binds the shared match statistics to GameMode.Quill, over a given profile or
 * PlayerProfile.Instance.
 */
using com.kelm.cardgames.core;

namespace cardgames.stats;

public sealed class QuillStatManager : AbstractStatManager
{
    public QuillStatManager() { }

    public QuillStatManager(PlayerProfile profile) : base(profile) { }

    public override GameMode GetGameMode() => GameMode.Quill;
}
