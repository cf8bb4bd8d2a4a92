using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>The ad-mediation settings, filled in by the scene; the placeholders only show what goes where.</summary>
public sealed class Ids : Component
{
    public string AppOpen_adUnitId = "YOUR_AppOpen_AD_UNIT_ID";
    public string Banner_adUnitId = "YOUR_BANNER_AD_UNIT_ID";
    public string Intertial_adUnitId = "YOUR_INT_AD_UNIT_ID";
    public string Mrec_adUnitId = "YOUR_MREC_AD_UNIT_ID";
    public string Rewarded_adUnitId = "YOUR_REWADED_AD_UNIT_ID";
    public string SdkKey = "";
    public string SdkUserId = "";
}
