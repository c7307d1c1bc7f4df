/*
 * Exercises the spark plug stage on the gameplay fixture: presses that earn cells, the buy
 * multiplier, turning the character, the screen buttons and the megaphone. The constructor builds
 * the view for each test, and tests that simulate a restart call Restart on the game and then
 * Build again. Clicks and touches go in through the fixture or the view's turner, and host time
 * must advance before delayed effects can be checked. Two counters record the view's events across
 * rebuilds.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Tests.Gameplay;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.SparkPlug;

public sealed class SparkPlugTests : IDisposable
{
    private readonly GameplayFixture _screen = new();
    private SparkPlugView _view = null!;
    private int _tutorialHooks;
    private int _multiplierChanges;

    public SparkPlugTests() => Build();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Destroys the previous view before setting up a new one, so a rebuilt stage holds a single
    /// view. The closing step lets the new view run a frame before a test touches it.
    /// </summary>
    private void Build()
    {
        if (_view is not null)
        {
            GameObject.Destroy(_view.gameObject);
        }

        _view = SparkPlugBuilder.Setup(_screen.Area("Stage"), null, null);
        _view.SparkPlugTutorialReached += () => _tutorialHooks++;
        _view.MultiplierChanged += () => _multiplierChanges++;
        _screen.host.Step();
    }

    private void Press(int times)
    {
        for (int press = 0; press < times; press++)
        {
            _screen.Click(_view.sparkPlugButtonView!);
        }
    }

    /// <summary>
    /// Each press after the fifth within the window raises the event: six presses give one and
    /// seven give two. With five before the window ends and one after, the count has started over
    /// and none is raised.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 1)]
    [InlineData(7, 0, 2)]
    [InlineData(5, 1, 0)]
    public void More_than_five_presses_within_one_minute_reach_the_tutorial_step(int beforeReset, int afterReset, int hooks)
    {
        float perTap = _screen.test.State.gameData.cellProductionOnTapOnHuman;
        decimal start = _screen.test.State.totalUserCells.Value;
        Assert.False(_view.cellAddMulButtonView!.gameObject.activeSelf);

        Press(beforeReset);
        _screen.host.RunFor(SparkPlugView.CountWindow, 0.5f);
        Press(afterReset);

        Assert.Equal(hooks, _tutorialHooks);
        Assert.Equal(hooks > 0, _view.cellAddMulButtonView.gameObject.activeSelf);
        // Each press pays, whether or not it counts towards the tutorial.
        Assert.Equal(start + ((decimal)perTap * (beforeReset + afterReset)), _screen.test.State.totalUserCells.Value);
        Assert.Equal(_screen.test.State.totalUserCells.Value, DataManager.GetDecimal(DataKeys.UserTotalCell));
    }

    /// <summary>
    /// The stored index picks x1, x10, x100 or BuyMax, and the step after the last is x1 again. An
    /// index outside 0 to 3, such as 7 or -1, is treated as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "x1", "x10")]
    [InlineData(2, "x100", "BuyMax")] // no language table here: the key stands for the word
    [InlineData(3, "BuyMax", "x1")]
    [InlineData(7, "x1", "x10")]
    [InlineData(-1, "x1", "x10")]
    public void The_multiplier_cycles_from_its_stored_step_and_the_choice_survives_a_restart(int storedIndex, string shown, string next)
    {
        DataManager.SetInt(DataKeys.TutorialSparkPlug, 1);
        // Written before the restart, because the rebuilt game and view take the step from the
        // store.
        DataManager.SetInt(DataKeys.UserCellAddMultIndex, storedIndex);
        _screen.test.Restart();
        Build();
        Assert.Equal(shown, _view.cellAddMulTextView!.text);

        _screen.Click(_view.cellAddMulButtonView!);
        // The label still shows the old step here; the change waits until the press animation has
        // run.
        Assert.Equal(shown, _view.cellAddMulTextView.text);
        _screen.host.RunFor(EffectsUtil.PressDuration);

        Assert.Equal(next, _view.cellAddMulTextView.text);
        Assert.Equal(1, _multiplierChanges);
        _screen.test.Restart();
        Build();
        Assert.Equal(next, _view.cellAddMulTextView.text);
        // Turns the label back into its index to compare the game's multiplier: from stored index
        // 2 the next label is BuyMax, so index 3.
        var stepAfter = Array.FindIndex(["x1", "x10", "x100", "BuyMax"], step => step == next);
        Assert.Equal(Constants.cellAddMultiplayerArray[stepAfter], _screen.test.Game.cellAddMultiplier);
    }

    /// <summary>
    /// The spin runs from 5 to 500 with the dragged share of a 1080-wide screen, against the drag's
    /// direction. A drag of 270 is a quarter, so 5 + 495 * 0.25 = 128.75, negative; -2000 is capped
    /// at a full width and gives 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(270f, -128.75f)]
    [InlineData(-2000f, 500f)]
    public void A_release_spins_the_character_by_the_drag_length_and_the_spin_settles_at_thirty(float dragged, float spin)
    {
        var model = new GameObject("Model");
        var rotation = model.AddComponent<ConstantBodyRotation>();
        _view.characterTurner.Turn(() => model.transform);
        var from = new Vector2(dragged < 0f ? 1060f : 20f, 600f);

        _view.characterTurner.OnTouchdownOverHumanBody(from, model.transform);
        _view.characterTurner.OnTouchUpOverHumanBody(from + new Vector2(dragged, 0f), model.transform);

        Assert.Equal(spin, rotation.rotationVector.Y, 3);
        _screen.host.RunFor(30f, 0.1f);
        // The spin slows to its resting speed but keeps its direction, hence the sign.
        Assert.Equal(MathF.Sign(spin) * ConstantBodyRotation.RestingSpin, rotation.rotationVector.Y, 0);
    }

    [Fact]
    public void A_finger_on_the_stage_holds_the_character_and_turns_it_a_whole_turn_per_screen_width()
    {
        var model = new GameObject("Model");
        model.AddComponent<ConstantBodyRotation>();
        _view.characterTurner.Turn(() => model.transform);

        // No release is queued, so the finger is still down when the angle is read and no release
        // spin is mixed in.
        _screen.input.Press(new Vector2(300f, 600f)).Move(new Vector2(360f, 600f)).Move(new Vector2(435f, 600f));
        _screen.host.StepFrames(_screen.input.pendingFrames + 1);

        float turned = model.transform.localEulerAngles.Y - _view.characterTurner.roatationAngle.Y;
        // The finger moved 135 of 1080, an eighth of a turn, so the model turned by -45 degrees.
        // The double remainder brings that into 0 to 360 as 315.
        Assert.Equal(315f, ((turned % 360f) + 360f) % 360f, 1);
    }

    /// <summary>
    /// One kind waits for the press animation and the other opens within the click. The second
    /// count must be 1 for both, so the immediate one may not open again afterwards.
    /// </summary>
    [Theory]
    [InlineData(ScreenButton.Store, false)]
    [InlineData(ScreenButton.ShowRoom, true)]
    public void A_screen_button_shows_once_bound_and_opens_its_screen_after_the_press_pop(ScreenButton kind, bool atOnce)
    {
        var buttons = _view.screenButtons!;
        Assert.False(buttons[kind].gameObject.activeSelf);
        int opened = 0;
        buttons.Bind(kind, () => opened++);
        _screen.host.Step();

        _screen.Click(buttons[kind]);
        Assert.Equal(atOnce ? 1 : 0, opened);
        _screen.host.RunFor(EffectsUtil.PressDuration);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Each_broadcast_press_makes_the_megaphone_blare_once_and_puff_its_sound_lines()
    {
        var megaphone = CreateUnitsView.Build(new GameObject("Stage3D").transform, _view.sparkPlugButtonView!);
        _screen.host.Step();

        _screen.Click(_view.sparkPlugButtonView!);
        // Stops two frames at 60 per second before the blare ends, while the shape is still
        // deformed.
        _screen.host.RunFor(CreateUnitsView.BlareTime - (2f / 60f));
        Assert.True(megaphone.m_MegaPhone.GetBlendShapeWeight(0) > 50f);
        Assert.Equal(CreateUnitsView.LinesPerBlare, megaphone.m_Lines.particleCount);
        // Well past the end, a weight of zero shows that one press does not start a second blare.
        _screen.host.RunFor(CreateUnitsView.BlareTime * 2f);

        Assert.Equal(0f, megaphone.m_MegaPhone.GetBlendShapeWeight(0));
    }

    [Fact]
    public void A_press_on_the_megaphone_broadcasts_like_the_spark_plug_and_makes_it_blare()
    {
        // The megaphone is given only the spark plug button, so a blare after a click on the other
        // button shows that the press is passed on.
        var megaphone = CreateUnitsView.Build(new GameObject("Stage3D").transform, _view.sparkPlugButtonView!);
        _screen.host.Step();
        float perTap = _screen.test.State.gameData.cellProductionOnTapOnHuman;
        decimal start = _screen.test.State.totalUserCells.Value;

        _screen.Click(_view.megaphoneButtonView!);
        _screen.host.RunFor(CreateUnitsView.BlareTime - (2f / 60f));

        Assert.Equal(start + (decimal)perTap, _screen.test.State.totalUserCells.Value);
        Assert.True(megaphone.m_MegaPhone.GetBlendShapeWeight(0) > 50f);
    }
}
