using System.Collections;
using Funfair.Engine;
using Funfair.Game.Flow;
using Funfair.Game.UI;

namespace Funfair.Game.Scenes.Sandbox;

/// <summary>
/// The training room as a run of its own (<c>--scene Sandbox</c>): the main scene with its managers, player
/// and screens, and the room loaded on top of it the way a map is, straight into play.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Register()
    {
        SceneRegistry.Register(Name, Build);
        SceneRegistry.Register(SandboxRoom.Name, scene => MapLayout.Keep(scene, SandboxRoom.Build(scene)));
    }

    static void Build(Scene scene)
    {
        InGameScene.Build(scene);
        new GameObject("SandboxStart").AddComponent<SandboxStart>();
    }
}

/// <summary>Loads the training room over the main scene once it has started, and puts the player in it.</summary>
public class SandboxStart : Behaviour
{
    protected override void Start() => StartCoroutine(IEEnterRoom());

    IEnumerator IEEnterRoom()
    {
        // The main scene's own start (the home screen) runs first; the room then takes over from it.
        yield return null;
        var load = Runtime.Current.Scenes.LoadSceneAsync(SandboxRoom.Name, LoadSceneMode.Additive);
        while (!load.IsDone) yield return null;
        var scene = Runtime.Current.Scenes.GetSceneByName(SandboxRoom.Name)!;
        var layout = MapLayout.Of<SandboxLayout>(scene);
        var flow = GameController.ins;
        flow.mapController = layout.Map;
        flow.OnSpawnPlayer();
        var hud = UIManager.ins.gamePlay;
        hud.ShowUI();
        hud.ShowItemSlots(layout.Slots);
    }
}
