/*
 * Gives the engine's tests two behaviours to observe: Probe records lifecycle calls as
 * "label.Step" strings, and Sequencer exposes how far its coroutines got. Several probes may share
 * one journal, which then shows the order of calls across objects.
 */
using System.Collections;
using Funfair.Engine;

namespace Funfair.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle step it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Label = "";

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");
    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected internal override void Start() => Journal.Add($"{Label}.Start");
    protected internal override void Update() => Journal.Add($"{Label}.Update");
    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    /// <summary>
    /// Label and journal are set after AddComponent returns. A step that runs inside that call goes
    /// to the probe's own list with an empty label, not to the shared journal.
    /// </summary>
    public static Probe On(GameObject go, string label, List<string> journal)
    {
        var p = go.AddComponent<Probe>();
        p.Label = label;
        p.Journal = journal;
        return p;
    }
}

/// <summary>A sequence runner used to watch timed sequences end or finish.</summary>
public class Sequencer : Behaviour
{
    public int Steps;
    public bool Finished;

    /// <summary>
    /// Counts before it yields: for 3 frames Steps is 3 at the third yield, and Finished follows on
    /// the next resume. With 0 frames it finishes without yielding.
    /// </summary>
    public IEnumerator CountFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Steps++;
            yield return null;
        }
        Finished = true;
    }

    public IEnumerator WaitScaled(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Finished = true;
    }

    public IEnumerator WaitReal(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Finished = true;
    }

    /// <summary>
    /// Finished stays false for as long as the other coroutine keeps this one waiting.
    /// </summary>
    public IEnumerator WaitFor(Coroutine other)
    {
        yield return other;
        Finished = true;
    }
}
