/*
 * Checks that a character's look survives a restart of the game. One key-value store outlives two
 * play sessions: the first buys a hair transplant and is disposed, the second starts from the same
 * store and must show equal effect progress. `_session` refers to the current session, so
 * `Dispose` ends whichever one is left.
 */
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.Tests.Gameplay;

namespace Veverovi.Game.Tests.Presentation;

public sealed class StageRestartTests : IDisposable
{
    private static readonly IReadOnlyList<CharacterLook> Looks = LookLoader.Load(PlaySession.ContentFolder, PlaySession.Content);
    private readonly KeyValueStore _store = KeyValueStore.InMemory();
    private PlaySession _session;

    public StageRestartTests() => _session = new PlaySession(_store, looks: Looks);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_restart_puts_the_same_character_on_stage_with_the_look_its_presses_gave_it()
    {
        var studio = Studio();
        Assert.Equal(0, studio.currentIndex);
        // Gives enough cells to afford the press on the row's button.
        _session.SetCells(10_000_000m);
        _session.Tap(_session.Row(ElementType.HAIR_TRANSPLANT).buttonView);
        var pressed = Progress(studio);
        // Without progress above zero, the comparison after the restart could pass on an untouched
        // look.
        Assert.All(pressed, progress => Assert.True(progress > 0f));

        _session.Dispose();
        _session = new PlaySession(_store, looks: Looks);

        var restarted = Studio();
        // A different studio object proves that the look was rebuilt and not merely kept in
        // memory.
        Assert.NotSame(studio, restarted);
        Assert.Equal(0, restarted.currentIndex);
        Assert.Equal(pressed, Progress(restarted));
    }

    private StudioStage Studio() => _session.View.studio ?? throw new InvalidOperationException("the gameplay screen has no studio");

    private static float[] Progress(StudioStage studio) =>
        studio.slots[0].rig!.EffectsOf(ElementType.HAIR_TRANSPLANT).Select(effect => effect.currentProgress).ToArray();
}
