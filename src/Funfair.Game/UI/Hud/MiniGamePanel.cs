using System.Reflection;
using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

/// <summary>
/// What a puzzle draws on its HUD panel: one subclass per panel, kept in the puzzle's own folder beside its
/// behaviour and prefab. The HUD finds every subclass by itself and builds each under the panel object of its
/// <see cref="Name"/>, so adding a puzzle's panel touches no shared file.
/// </summary>
public abstract class MiniGamePanel
{
    /// <summary>The panel's name, one of <see cref="PreConstsMiniGameUI"/>, which the puzzle opens it by.</summary>
    public abstract string Name { get; }

    /// <summary>Builds the panel's contents under <paramref name="panel"/>, a full-screen rectangle that starts hidden.</summary>
    public abstract void Build(Transform panel);

    static IReadOnlyDictionary<string, MiniGamePanel>? all;

    /// <summary>Every panel of the game by name, found once.</summary>
    public static IReadOnlyDictionary<string, MiniGamePanel> All => all ??= Find();

    static Dictionary<string, MiniGamePanel> Find()
    {
        var found = new Dictionary<string, MiniGamePanel>();
        foreach (var type in typeof(MiniGamePanel).Assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(MiniGamePanel))) continue;
            var panel = (MiniGamePanel)Activator.CreateInstance(type, nonPublic: true)!;
            // Two panels of one name would leave one of them silently unbuilt: that is a fault in the game.
            if (!found.TryAdd(panel.Name, panel))
                throw new InvalidOperationException($"two mini-game panels are named '{panel.Name}': {found[panel.Name].GetType().Name} and {type.Name}");
        }
        return found;
    }
}
