/*
 * Checks that triggers can be stored by name and changed while the game runs. The first tests turn
 * triggers into text and back and refuse text that names none. The last one binds a walking axis
 * to arrays, changes an array in place and steps the host to see which key moves the walker.
 */
using System.Numerics;
using Funfair.Engine.Input;

namespace Funfair.Engine.Tests.Input;

/// <summary>What a controls menu needs of triggers: names that read back, and walking keys changed in place.</summary>
public class RebindableTriggerTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        // None is not filtered out, so its name has to read back too.
        foreach (var k in Enum.GetValues<Key>()) data.Add(((InputTrigger)k).ToString());
        foreach (var b in Enum.GetValues<MouseButton>()) data.Add(((InputTrigger)b).ToString());
        foreach (var b in Enum.GetValues<GamepadButton>()) data.Add(((InputTrigger)b).ToString());
        foreach (var s in Enum.GetValues<GamepadSide>()) data.Add(InputTrigger.Trigger(s).ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_trigger_name_reads_back_as_that_trigger(string name)
    {
        Assert.True(InputTrigger.TryParse(name, out var trigger));
        Assert.Equal(name, trigger.ToString());
    }

    /// <summary>
    /// "7" is listed because Enum.TryParse alone would accept a number; the key's name is Digit7.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("Spacebar")]
    [InlineData("MouseSide")]
    [InlineData("PadZ")]
    [InlineData("PadUpTrigger")]
    [InlineData("Mouse")]
    public void A_name_that_is_no_trigger_is_refused(string name) => Assert.False(InputTrigger.TryParse(name, out _));

    [Fact]
    public void Walking_keys_changed_in_their_arrays_walk_at_once_and_the_old_ones_do_not()
    {
        using var host = new HeadlessHost();
        var sim = (SimulatedInput)host.Runtime.GetSystem<InputSystem>().Source;
        InputTrigger[] left = { Key.A }, right = { Key.D }, back = { Key.S }, forward = { Key.W };
        var walked = Vector2.Zero;
        // The binding has to read these same arrays on later frames, not a copy taken now, or the
        // change to forward[0] below would do nothing.
        host.Runtime.GetSystem<DesktopBindings>().Axis(null, v => walked = v, left, right, back, forward);

        sim.PressKey(Key.W);
        host.Step();
        Assert.Equal(new Vector2(0, 1), walked);
        // With no key held the callback must still report zero; otherwise walked would keep (0,
        // 1).
        sim.ReleaseKey(Key.W);
        host.Step();
        Assert.Equal(Vector2.Zero, walked);

        forward[0] = Key.I;
        sim.PressKey(Key.W);
        host.Step();
        Assert.Equal(Vector2.Zero, walked);
        sim.PressKey(Key.I);
        sim.PressKey(Key.D);
        host.Step();
        Assert.Equal(Vector2.Normalize(new Vector2(1, 1)), walked);
    }
}
