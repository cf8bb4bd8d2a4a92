/*
 * Tells advert formats apart; FullScreenAdEvents also uses a member's text as its Name.
 */
namespace Duskrider.Platform.Services;

public enum AdFormatKind
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MRec,
}
