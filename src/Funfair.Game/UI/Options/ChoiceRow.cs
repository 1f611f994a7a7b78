using Funfair.Engine.UI;
using Funfair.Game.Audio;

namespace Funfair.Game.UI.Options;

/// <summary>A value picked from a short list between two arrow buttons (on / off, sizes, caps); Enter steps forward.</summary>
public sealed class ChoiceRow : OptionRow
{
    readonly Text value;
    readonly int count;
    readonly Func<int> get;
    readonly Action<int> set;
    readonly Func<int, string> name;
    readonly bool wraps;

    public ChoiceRow(Text value, int count, Func<int> get, Action<int> set, Func<int, string> name, bool wraps)
    {
        this.value = value;
        this.count = count;
        this.get = get;
        this.set = set;
        this.name = name;
        this.wraps = wraps;
    }

    /// <summary>The arrow buttons' presses.</summary>
    public void Step(int direction)
    {
        AudioManager.ins.Click();
        Move(direction);
    }

    bool Move(int direction)
    {
        int now = get(), next = now + direction;
        if (wraps) next = (next + count) % count;
        if (next < 0 || next >= count) return false;
        set(next);
        Refresh();
        return true;
    }

    public override bool Adjust(int direction)
    {
        // On a two-way switch left means off and right means on; pressing towards where it is leaves it.
        if (count == 2 && wraps) return Move(direction < 0 ? -get() : 1 - get()) || direction > 0;
        AudioManager.ins.Click();
        return Move(direction) || direction > 0;
    }

    public override void Activate() => Step(1);

    public override void Refresh() => value.Value = name(get());
}
