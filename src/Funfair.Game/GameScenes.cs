using Funfair.Engine;
using Funfair.Game.Scenes;
using Funfair.Game.Services;
using Funfair.Game.UI.Icons;

namespace Funfair.Game;

/// <summary>The game's scenes, registered in one call by the executable before the first scene loads.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string InGame = "InGame";

    static readonly List<string> maps = new();

    /// <summary>The map scenes, in the order of play; each was built by a builder that returns its layout.</summary>
    public static IReadOnlyList<string> Maps => maps;

    /// <summary>Registers every scene builder and, in a real run, the desktop services over the data folder.</summary>
    public static void Register()
    {
        GameIcons.Register();
        SceneRegistry.Register(Loading, LoadingScene.Build);
        SceneRegistry.Register(InGame, InGameScene.Build);
        // The chapter's maps in their order of play.
        RegisterMap("Map1", Map1.Build);
        RegisterMap("Map2", Map2.Build);
        RegisterMap("Map3", Map3.Build);
        RegisterMap("Map4", Map4.Build);
        Scenes.Sandbox.SandboxScene.Register();
        if (Runtime.HasCurrent && Runtime.Current.Settings.TryGetValue("data-dir", out var folder)) GameServices.UseDesktop(folder);
    }

    /// <summary>A map scene: its builder's layout is kept with every scene it builds (see <see cref="MapLayout.Of"/>).</summary>
    public static void RegisterMap(string name, Func<Scene, MapLayout> builder)
    {
        SceneRegistry.Register(name, scene =>
        {
            var layout = builder(scene);
            SceneAuditOnLoad.AddIfDev();
            MapLayout.Keep(scene, layout);
        });
        lock (maps) if (!maps.Contains(name)) maps.Add(name);
    }

    /// <summary>Runtime setting naming the map (1 ..) the game opens once its home screen is up; a developer's shortcut.</summary>
    public const string StartMapSetting = "start-map";

    /// <summary>The number of the map a scene name belongs to (Map1 is 1), or 0 for any other scene.</summary>
    public static int MapNumber(string scene)
    {
        lock (maps)
            return maps.Contains(scene) && int.TryParse(scene.AsSpan(3), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>The scene a run starts in.</summary>
    public static string? FirstScene => Loading;
}
