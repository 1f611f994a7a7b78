namespace Funfair.Engine.Input;

/// <summary>What a replay must restore before its first frame to reach the same state as the recorded run.</summary>
public sealed record InputRecordingHeader(int Seed, float FrameTime, int ScreenWidth, int ScreenHeight)
{
    /// <summary>Format version written into new recordings; readers refuse any other.</summary>
    public const int CurrentVersion = 1;
}
