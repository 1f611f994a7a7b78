using System.Collections;
using Funfair.Engine.Navigation;
using Funfair.Game.Flow;
using Funfair.Game.UI;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

/// <summary>The way out of a map down a tube: the player rides its path with the view pitched down, and the next map loads.</summary>
public class Slide : Items
{
    public override AimPrompt AimPromptNow() => AimPrompt.Action("PROMPT_SLIDE");

    public float m_speedLine = 6f;
    /// <summary>Pitch of the view while riding, degrees.</summary>
    public float m_rotationPlayer = 40f;
    public WaypointPath? m_pathPlayer;
    /// <summary>Seconds from the start of the ride to the next map.</summary>
    public float m_timeEnd = 4f;
    /// <summary>
    /// False for a practice slide (the training room): the ride is shown instead of the black cover, the map
    /// stays, and the view is handed back when the ride ends.
    /// </summary>
    public bool m_endsMap = true;

    public override void ReleaseItemNotNumber()
    {
        base.ReleaseItemNotNumber();
        if (m_pathPlayer != null) GameController.ins.MoveSlide(m_pathPlayer, m_speedLine, m_rotationPlayer, true);
        StartCoroutine(m_endsMap ? IEMoveSlideEndGame() : IEPracticeRide());
    }

    IEnumerator IEPracticeRide()
    {
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        var follower = GameController.ins.playerMovement.m_pathFollower;
        yield return null;
        while (follower != null && follower.IsFollowing) yield return null;
        GameController.ins.setCamPlayer.StopRotationCam(false);
        GameObject.Tag = PreConstsTag.TAG_ITEMS;
    }

    IEnumerator IEMoveSlideEndGame()
    {
        GameObject.Tag = PreConstsTag.TAG_UNTAGGED;
        var hud = UIManager.ins.gamePlay;
        hud.ActivePanelBlack(true);
        yield return new Funfair.Engine.WaitForSeconds(m_timeEnd);
        GameController.ins.NextNewMap(() =>
        {
            hud.ActivePanelBlack(false);
            hud.UpdateItemFirst();
        });
    }

    public override void Validate(List<string> problems)
    {
        base.Validate(problems);
        if (m_pathPlayer == null) Problem(problems, "a slide without a path rides nowhere");
    }
}
