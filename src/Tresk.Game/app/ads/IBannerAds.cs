/*
 * Declares the one request for showing the banner at the top.
 */
namespace common.ad;

public interface IBannerAds
{
    void ShowAtTop();
}
