using System.Collections;
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Audio;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>
/// A box of cans in the carousel gallery. A tennis ball knocks the cans out; a gold box stays open and counts as
/// a hit for good, a grey one closes again after a moment and never counts.
/// </summary>
public class BoxBooling : Behaviour
{
    public StageBoxBooling m_stageBoxBooling = StageBoxBooling.NONE;
    public List<Rigidbody> m_lstBoxBooling = new();
    /// <summary>Objects whose box colliders hold the cans in.</summary>
    public List<GameObject> m_lstCollierToAddForce = new();
    public bool m_checkWin;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PreConstsTag.TAG_TENNIS_BALL)) StartCoroutine(IEBallIn(other.Transform.Position));
    }

    IEnumerator IEBallIn(Vector3 ball)
    {
        AudioManager.ins.PlayOther(Rand.Value < 0.5f ? PreConstsAudio.AUDIO_TENNISBALLCOLLIDERCAN1 : PreConstsAudio.AUDIO_TENNISBALLCOLLIDERCAN2);
        var box = Transform.Position;
        var force = new Vector3(0f, (box.Y - ball.Y) * 2000f, (box.Z - ball.Z) * 2000f);
        foreach (var can in m_lstBoxBooling) can?.AddForce(force);
        if (m_stageBoxBooling == StageBoxBooling.CANWIN) m_checkWin = true;
        SetHolders(false);
        yield return new WaitForSeconds(1.5f);
        if (!m_checkWin) SetHolders(true);
    }

    void SetHolders(bool on)
    {
        foreach (var holder in m_lstCollierToAddForce)
        {
            var box = holder?.GetComponent<BoxCollider>();
            if (box != null) box.Enabled = on;
        }
    }

    public void SetStageCheckWin(bool stage) => m_checkWin = stage;

    public bool GetStageCheckWin() => m_checkWin;
}
