using Duskrider.Platform.Services;

namespace Duskrider.Game.Tests;

/// <summary>The shipped content, headless, with the game's components.</summary>
public static class GameHost
{
    public static readonly System.Reflection.Assembly[] Assemblies = [typeof(gamemanager).Assembly];

    /// <summary>Starts at scene 0, as a launch does.</summary>
    public static HeadlessHost Launch(IKeyValueStore? store = null, bool online = true) =>
        HeadlessHost.Start(Assemblies, new HeadlessOptions { Store = store, Online = online });

    public static HeadlessHost In(string scene, IKeyValueStore? store = null, bool online = true) =>
        HeadlessHost.StartIn(scene, Assemblies, new HeadlessOptions { Store = store, Online = online });
}
