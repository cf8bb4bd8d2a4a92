using Duskrider.Platform.Services;

namespace Duskrider.Game;

/// <summary>The store and privacy pages the front-end buttons open, built from the hosts in the settings.</summary>
internal static class StoreLinks
{
    public static void OpenApp(EngineServices services, string packageId) =>
        services.Web.Open(WebAddress.Https(services.Settings.Get("storeHost"), "/store/apps/details", ("id", packageId)));

    public static void OpenDeveloper(EngineServices services, string account) =>
        services.Web.Open(WebAddress.Https(services.Settings.Get("storeHost"), "/store/apps/developer", ("id", account)));

    public static void OpenPrivacy(EngineServices services) =>
        services.Web.Open(WebAddress.Https(services.Settings.Get("privacyHost"), "/live/" + services.Settings.Get("privacyDocumentId")));
}
