using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// Moves the selection scene between its screens: the chosen tab's panel, showroom models and marker on,
/// the others off. The screens themselves run all the time; only what they show is switched.
/// </summary>
public sealed class SelectionTabs : Component
{
    public SceneObject[] views = [];
    public SceneObject[] displays = [];
    public SceneObject[] markers = [];

    public void Show(int tab)
    {
        if (tab < 0 || tab >= views.Length)
            throw new ArgumentOutOfRangeException(nameof(tab), tab, $"\"{Owner.Path}\" has tabs 0 to {views.Length - 1}.");
        for (var i = 0; i < views.Length; i++)
        {
            views[i].SetActive(i == tab);
            displays[i].SetActive(i == tab);
            markers[i].SetActive(i == tab);
        }
    }

    protected override void OnCreate()
    {
        if (displays.Length != views.Length || markers.Length != views.Length)
            throw new InvalidOperationException($"SelectionTabs on \"{Owner.Path}\": views, displays and markers need one entry per tab ({views.Length}, {displays.Length}, {markers.Length}).");
    }
}
