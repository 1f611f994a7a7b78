namespace Funfair.Engine;

/// <summary>
/// The 32 object layers and masks over them. The engine names the layers the game relies on; more can be
/// named with <see cref="Define"/>.
/// </summary>
public static class LayerMask
{
    /// <summary>The layer objects start on.</summary>
    public const int Default = 0;
    /// <summary>Objects that casts skip by default.</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>Interface objects.</summary>
    public const int UI = 5;
    /// <summary>The player's rig.</summary>
    public const int Player = 8;
    /// <summary>Objects the game's own rays look through.</summary>
    public const int NotAffectRaycast = 9;
    /// <summary>Floors the player stands on and the navigation grid is baked from.</summary>
    public const int Ground = 10;

    /// <summary>A mask that includes every layer.</summary>
    public const int All = ~0;

    static readonly string?[] Names = new string?[32];

    static LayerMask()
    {
        Names[Default] = "Default";
        Names[1] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[4] = "Water";
        Names[UI] = "UI";
        Names[Player] = "Player";
        Names[NotAffectRaycast] = "NotAffectRaycast";
        Names[Ground] = "Ground";
    }

    /// <summary>Names layer <paramref name="index"/> (a free slot from 11 upwards is the usual choice).</summary>
    public static void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index));
        lock (Names) Names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
            for (int i = 0; i < 32; i++) if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>, or "" for an unnamed or unknown one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>True when <paramref name="mask"/> includes <paramref name="layer"/>.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
