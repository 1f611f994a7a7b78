using Funfair.Engine;

namespace Funfair.Game.Rides;

/// <summary>
/// What the ride's panel says besides the count: its rule as driving starts (and again after a wrong hit, the
/// moment a player wonders what went wrong), and the won round at 4/4, held for a beat before the view cuts away.
/// </summary>
public class BumperCarBoard : Behaviour
{
    public const float RuleSeconds = 8f, AgainSeconds = 4f;

    public GameObject rule = null!;
    public GameObject won = null!;

    float ruleUntil;

    /// <summary>Whether the rule is on the panel now.</summary>
    public bool RuleShown => rule.ActiveInHierarchy;

    protected override void OnEnable()
    {
        won.SetActive(false);
        ShowRule(RuleSeconds);
    }

    public void ShowRule(float seconds)
    {
        rule.SetActive(true);
        ruleUntil = Time.RealtimeSinceStartup + seconds;
    }

    /// <summary>The round is won: the rule makes way for the win.</summary>
    public void ShowWon()
    {
        rule.SetActive(false);
        won.SetActive(true);
    }

    protected override void Update()
    {
        if (rule.ActiveSelf && Time.RealtimeSinceStartup >= ruleUntil) rule.SetActive(false);
    }
}
