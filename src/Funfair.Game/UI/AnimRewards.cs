using Funfair.Engine.Animation;
using Funfair.Engine;

namespace Funfair.Game.UI;

/// <summary>
/// The pointer of the win screen's multiplier bar. Its animation sweeps it over the seven segments (x2 x3 x4 x5
/// x4 x3 x2) and reports each one it reaches; the player stops it, and the multiplier under it is the one won.
/// </summary>
public class AnimRewards : Behaviour
{
    /// <summary>The last segment value reported.</summary>
    public float rewardLimit;
    /// <summary>The multiplier under the pointer, 2 to 5.</summary>
    public int rewardReceived = 2;
    public Animator animator = null!;
    /// <summary>The screen whose segment lights this pointer switches.</summary>
    public WinUI winUI = null!;

    protected override void OnEnable()
    {
        animator.Enabled = true;
    }

    /// <summary>The pointer reached a segment: negative values are the rising half of the bar, positive the falling.</summary>
    public void Rewards(float rwLimit)
    {
        rewardLimit = rwLimit;
        int segment;
        switch (rwLimit)
        {
            case -2: rewardReceived = 2; segment = 0; break;
            case -3: rewardReceived = 3; segment = 1; break;
            case -4: rewardReceived = 4; segment = 2; break;
            case -5: rewardReceived = 5; segment = 3; break;
            case 4: rewardReceived = 4; segment = 4; break;
            case 3: rewardReceived = 3; segment = 5; break;
            case 2: rewardReceived = 2; segment = 6; break;
            default: return;
        }
        ShowLightRw(segment);
    }

    /// <summary>The player stops the pointer where it is.</summary>
    public void ChooseRewards()
    {
        animator.Enabled = false;
        if (rewardReceived is >= -5 and <= -2) rewardReceived = -rewardReceived;
    }

    public void ShowLightRw(int value)
    {
        var lights = winUI.rewardsPre;
        foreach (var light in lights) light.SetActive(false);
        lights[value].SetActive(true);
    }
}
