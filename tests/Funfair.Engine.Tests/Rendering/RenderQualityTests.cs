using Funfair.Engine.Rendering;

namespace Funfair.Engine.Tests.Rendering;

public class RenderQualityTests
{
    const int Fps = 60;

    static void Run(RenderQuality quality, float seconds, float frameTime)
    {
        for (float t = 0; t < seconds; t += frameTime) quality.ObserveFrame(frameTime, Fps);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("", false)]
    public void SoftwareRasterizersAreToldByTheDriversName(string renderer, bool software) =>
        Assert.Equal(software, WindowHost.IsSoftwareRenderer(renderer));

    [Theory]
    [InlineData(MultisampleMode.Auto, true, false)]
    [InlineData(MultisampleMode.Auto, false, true)]
    [InlineData(MultisampleMode.On, true, true)]
    [InlineData(MultisampleMode.Off, false, false)]
    public void MultisamplingFollowsTheDriverUnlessSet(MultisampleMode mode, bool software, bool active)
    {
        var quality = new RenderQuality { Multisampling = mode, SoftwareRenderer = software };
        Assert.Equal(active, quality.MultisamplingActive);
        Assert.Equal(1f, quality.ActiveRenderScale);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.2f, RenderQuality.MinScale)]
    [InlineData(4f, 1f)]
    public void ASetRenderScaleIsKeptInItsRange(float set, float active) =>
        Assert.Equal(active, new RenderQuality { RenderScale = set }.ActiveRenderScale);

    [Fact]
    public void AHeldFrameRateKeepsFullQuality()
    {
        var quality = new RenderQuality { SoftwareRenderer = false };
        // Held at the display's rate, with a slow frame now and then.
        for (int i = 0; i < 60 * 60; i++) quality.ObserveFrame(i % 30 == 0 ? 0.03f : 1f / 60f, Fps);
        Assert.True(quality.MultisamplingActive);
        Assert.Equal(1f, quality.ActiveRenderScale);
    }

    [Fact]
    public void AMissedFrameRateDropsMultisamplingFirstThenTheScale()
    {
        var quality = new RenderQuality { SoftwareRenderer = false };
        Run(quality, 5f, 1f / 40f);
        Assert.False(quality.MultisamplingActive);
        Assert.Equal(1f, quality.ActiveRenderScale);
        // Then frames that cost their pixels, too many for anything but the lowest step.
        RunMachine(quality, 60f, 0.06f);
        Assert.Equal(RenderQuality.MinScale, quality.ActiveRenderScale);
    }

    [Fact]
    public void HitchesAreNotAFrameRate()
    {
        var quality = new RenderQuality { SoftwareRenderer = true };
        // Scene loads: a few very long frames between good ones.
        for (int i = 0; i < 600; i++) quality.ObserveFrame(i % 60 == 0 ? 0.8f : 1f / 60f, Fps);
        Assert.Equal(1f, quality.ActiveRenderScale);
    }

    /// <summary>
    /// A machine whose frame costs its pixels, <paramref name="fullScale"/> seconds at full resolution, plus
    /// <paramref name="fixedCost"/> at any scale and <paramref name="stretch"/> whenever the world is drawn below it
    /// and stretched onto the window. Returns the seconds spent below full scale.
    /// </summary>
    static float RunMachine(RenderQuality quality, float seconds, float fullScale, float fixedCost = 0f, float stretch = 0f)
    {
        float below = 0f;
        for (float t = 0; t < seconds;)
        {
            float scale = quality.ActiveRenderScale;
            // A frame that is done early still waits for the display's next refresh.
            float frame = MathF.Max(fixedCost + fullScale * scale * scale + (scale < 1f ? stretch : 0f), 1f / Fps);
            quality.ObserveFrame(frame, Fps);
            t += frame;
            if (scale < 1f) below += frame;
        }
        return below;
    }

    [Theory]
    // A software rasterizer under load at a large window: the UI, the stretch and the geometry cost as much at any
    // scale, and stepping down only makes the frame slower.
    [InlineData(0.013f, 0.006f, 0.004f)]
    // Some gain, but not enough to be worth the picture.
    [InlineData(0.02f, 0.0015f, 0.0f)]
    public void StepsDownThatBuyNoFrameRateAreGivenBackAndNotTriedAgainForAWhile(float fixedCost, float pixels, float stretch)
    {
        var quality = new RenderQuality { SoftwareRenderer = true };
        float below = RunMachine(quality, 300f, pixels, fixedCost, stretch);
        Assert.Equal(1f, quality.ActiveRenderScale);
        // A look down now and then, less and less often: not most of the time.
        Assert.InRange(below, 1f, 0.15f * 300f);
    }

    [Fact]
    public void StepsDownThatBuySomeFrameRateAreKeptWhileTheyPayEvenWhenTheRateIsStillMissed()
    {
        var quality = new RenderQuality { SoftwareRenderer = true };
        // 33 ms at full scale, 19 of them pixels: the lowest step is some 40 % quicker, if still short of 60.
        RunMachine(quality, 60f, 0.019f, 0.014f, 0.001f);
        Assert.Equal(RenderQuality.MinScale, quality.ActiveRenderScale);
        // Then the machine's load changes what costs: the scale buys nothing any more, and the picture comes back.
        RunMachine(quality, 180f, 0.002f, 0.025f, 0.003f);
        Assert.Equal(1f, quality.ActiveRenderScale);
    }

    [Fact]
    public void TheScaleSettlesOnTheHighestStepThatHoldsAndTriesHigherLessAndLessOften()
    {
        var quality = new RenderQuality { SoftwareRenderer = true };
        // Full resolution takes 21 ms: 0.85 of it (15 ms) holds 60 frames per second.
        RunMachine(quality, 10f, 0.021f);
        Assert.Equal(0.85f, quality.ActiveRenderScale);
        int tries = 0;
        float last = quality.ActiveRenderScale;
        for (int second = 0; second < 300; second++)
        {
            RunMachine(quality, 1f, 0.021f);
            if (quality.ActiveRenderScale > last) tries++;
            last = quality.ActiveRenderScale;
        }
        Assert.Equal(0.85f, quality.ActiveRenderScale);
        // Tries after 10, 20, 40, 80 and 160 seconds: a handful, not one every few seconds.
        Assert.InRange(tries, 2, 5);
    }

    [Fact]
    public void WhenTheMachineFreesUpTheFullScaleComesBack()
    {
        var quality = new RenderQuality { SoftwareRenderer = true };
        RunMachine(quality, 20f, 0.03f);
        Assert.True(quality.ActiveRenderScale < 1f);
        RunMachine(quality, 120f, 0.008f);
        Assert.Equal(1f, quality.ActiveRenderScale);
    }

    [Fact]
    public void SetValuesAreNeverChangedForFrameRate()
    {
        var quality = new RenderQuality { SoftwareRenderer = false, Multisampling = MultisampleMode.On, RenderScale = 0.8f };
        Run(quality, 30f, 1f / 20f);
        Assert.True(quality.MultisamplingActive);
        Assert.Equal(0.8f, quality.ActiveRenderScale);
    }
}
