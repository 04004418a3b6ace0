/*
 * Lets callers request a top banner without knowing its implementation.
 */
namespace com.kelm.cardgames.core;

public interface IBannerAds
{
    void ShowAtTop();
}
