/*
 * Checks the time-driven motion of the character: head turning, lifted glasses, eye drops, the eye
 * laser and the choice of lighter hair for weak devices. Each test builds one component on a bare
 * object, triggers it through a static event or a direct call, and runs the host's manual clock to
 * the moment of interest. Random sources are replaced where chance could change the result. The
 * device tests first give `DataManager` a fresh memory store, since that is static and would carry
 * a decision from one test to the next.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Input;
using Veverovi.Game.Presentation.Motion;

namespace Veverovi.Game.Tests.Presentation;

public sealed class MotionTests
{
    private readonly PresentationHost _host = new();

    [Fact]
    public void A_long_drag_stops_the_head_at_45_degrees_and_it_drifts_back_when_let_go()
    {
        var head = new GameObject(_host.Host, "Head").AddComponent<CharacterHeadControls>();
        head.random = new LatestGlances();
        _host.Frame();

        InputManager.RaiseMouseTapHold(true);
        // 400 units sideways is far more than the head can follow, so yaw ends at `MaxYaw`; the 30
        // units of vertical movement must leave the pitch at zero.
        InputManager.RaiseMouseMoved(-400f, 30f);
        _host.Run(1f);
        Assert.Equal(CharacterHeadControls.MaxYaw, head._yRotation, 3);
        Assert.Equal(0f, head._xRotation);

        InputManager.RaiseMouseTapHold(false);
        // A move raised while the component is disabled must not count: after nine seconds the
        // head has to be within a degree of the centre.
        head.enabled = false;
        InputManager.RaiseMouseMoved(-400f, 0f);
        head.enabled = true;
        _host.Run(9f);
        Assert.InRange(MathF.Abs(head._yRotation), 0f, 1f);
    }

    /// <summary>Puts the next idle glance as late as it may come, so it cannot start while the head drifts back.</summary>
    private sealed class LatestGlances : Random
    {
        /// <summary>
        /// `Sample` must stay below 1, so 0.999 lands near the top of a range; between 0 and 10 it
        /// gives 9.99.
        /// </summary>
        protected override double Sample() => 0.999;
    }

    [Theory]
    [InlineData(ElementType.GLASSES, true)]
    [InlineData(ElementType.EYES_SQUINT, true)]
    [InlineData(ElementType.EYES_COLOR, true)]
    [InlineData(ElementType.TEETH_BRACES, false)]
    public void Eye_procedures_lift_the_glasses_for_two_seconds(ElementType procedure, bool lifts)
    {
        var glasses = new GameObject(_host.Host, "Glasses").AddComponent<CharacterGlassesControls>();
        glasses.positionWithLaser = new Vector3(0f, 0.2f, 0f);
        _host.Run(2.1f);

        MakeOverNotifications.Raise(procedure);
        // Looks 1.5 seconds after the event, while the glasses are up, and again at 3.5, when they
        // must be back. The braces row expects 0 both times.
        _host.Run(1.5f);
        Assert.Equal(lifts ? 0.2f : 0f, glasses.transform.localPosition.Y, 2);
        _host.Run(2f);
        Assert.Equal(0f, glasses.transform.localPosition.Y, 2);
    }

    [Fact]
    public void A_second_eye_drop_while_the_first_plays_is_dropped()
    {
        var container = new GameObject(_host.Host, "EyeDrop");
        var drop = container.AddComponent<EyeDrop>();
        drop.dropperContainer = container.transform;
        drop.dropper = new GameObject(_host.Host, "Dropper").transform;
        drop.m_Eyes.AddRange([new GameObject(_host.Host, "EyeL").transform, new GameObject(_host.Host, "EyeR").transform]);
        drop.m_Eyes[1].position = new Vector3(0.35f, 0f, 0f);
        // A fixed seed makes the choice of side repeatable.
        drop.random = new Random(2);
        _host.Frame();

        drop.StartAnimation();
        var side = drop.isRight;
        _host.Run(1f);
        drop.StartAnimation();
        Assert.Equal(side, drop.isRight);
        // 1.8 seconds after the first start the drop must be over. Had the second call restarted
        // it, only 0.8 seconds would have passed.
        _host.Run(0.8f);

        Assert.False(drop.isPlaying);
        Assert.False(container.activeSelf);
    }

    [Fact]
    public void The_laser_alternates_between_the_eyes_starting_from_the_second()
    {
        var laser = new GameObject(_host.Host, "Face").AddComponent<EyeLaser>();
        var left = new GameObject(_host.Host, "EyeL").transform;
        left.position = new Vector3(0.35f, 0f, 0f);
        var right = new GameObject(_host.Host, "EyeR").transform;
        right.position = new Vector3(-0.35f, 0f, 0f);
        laser.m_Eyes.AddRange([left, right]);
        var line = new GameObject(_host.Host, "Laser").AddComponent<LineRenderer>();
        // The source begins at X 1.4, on the side of the first eye, so aiming at the second eye
        // requires it to change sides.
        line.SetPositions([new Vector3(1.4f, 0.5f, 1f), Vector3.Zero]);
        laser.m_Laser = line;
        _host.Frame();

        var targets = new List<int>();
        laser.StartLaser();
        // Records an index whenever the target changes. The limit of 600 frames ends the loop if
        // the laser never alternates, and the final comparison then fails.
        for (var frame = 0; frame < 600 && targets.Count < 4; frame++)
        {
            if (targets.Count == 0 || targets[^1] != laser.currentIndex)
            {
                targets.Add(laser.currentIndex);
                // Equal signs mean that the beam comes from the side of the eye it hits, so it
                // does not cross the face.
                Assert.Equal(MathF.Sign(laser.target!.position.X), MathF.Sign(line.GetPosition(EyeLaser.SourcePoint).X));
            }
            // Called again before each frame, like a press that is held down; repeated calls must
            // not disturb the alternation.
            laser.StartLaser();
            _host.Frame();
        }

        Assert.Equal([1, 0, 1, 0], targets);
    }

    /// <summary>
    /// A stored answer outranks the shader level: "no" survives level 35, and "yes" still swaps the
    /// shader at level 50.
    /// </summary>
    [Theory]
    [InlineData(30, "", true, "yes")]
    [InlineData(35, "no", false, "no")]
    [InlineData(50, "yes", true, "yes")]
    public void The_device_tier_is_decided_once_and_a_weak_device_gets_lighter_hair(int shaderLevel, string stored, bool swapped, string after)
    {
        DataManager.Use(new KeyValueStore(new MemoryStorageFile()));
        if (stored.Length > 0)
        {
            DataManager.SetString(CharactersHairOptimization.KEY_DEVICE_IS_LOW_END, stored);
        }
        _host.Host.Device = new HeadlessDeviceInfo { graphicsShaderLevel = shaderLevel };
        var hair = new Material("hair");
        var tier = new GameObject(_host.Host, "Hair").AddComponent<CharactersHairOptimization>();
        tier.materialsToUpdateShader.Add(hair);
        tier.shadersToUseForOptimization.Add("lit");

        _host.Run(3f);

        Assert.Equal(swapped ? "lit" : "hair", hair.ShaderName);
        Assert.Equal(after, DataManager.GetString(CharactersHairOptimization.KEY_DEVICE_IS_LOW_END));
        Assert.Equal(120, tier.fpsCountForTestDuration);
    }

    [Fact]
    public void A_capable_device_without_a_decision_is_probed_and_remembered()
    {
        DataManager.Use(new KeyValueStore(new MemoryStorageFile()));
        var hair = new Material("hair");
        var tier = new GameObject(_host.Host, "Hair").AddComponent<CharactersHairOptimization>();
        tier.materialsToUpdateShader.Add(hair);
        tier.shadersToUseForOptimization.Add("lit");

        // Steps of 1/20 second amount to 20 frames per second, and 130 of them outlast the count
        // of 120 that the test above expects. That slow rate is what must lead to "yes" here, as
        // no shader level is set.
        _host.Host.StepFrames(130, 1f / 20f);

        Assert.Equal("yes", DataManager.GetString(CharactersHairOptimization.KEY_DEVICE_IS_LOW_END));
        Assert.Equal("lit", hair.ShaderName);
    }
}
