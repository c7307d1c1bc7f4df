/*
 * Checks that a finished character's smile is rebuilt from the save. One session completes all of
 * the first character's records and saves them, then a second session starts on the same store
 * with the same looks. The first must be disposed before the second starts, because sessions share
 * process-wide state.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Tests.Presentation;

namespace Veverovi.Game.Tests.Gameplay;

public sealed class FinishedLookTests
{
    [Fact]
    public void A_character_finished_in_an_earlier_session_smiles_when_the_game_starts_again()
    {
        var store = KeyValueStore.InMemory();
        using (var first = new PlaySession(store, looks: ShippedStudio.Looks))
        {
            Assert.False(SmilingFace(first).activeInHierarchy);
            foreach (var record in first.State.characterData[0].baseValidations)
            {
                record.currentTotalActiveCells = (int)record.cellmaxLimit;
                record.elementStatus = ElementStatus.Completed;
                record.SaveData();
            }
            first.State.SaveGameData();
        }

        using var second = new PlaySession(store, looks: ShippedStudio.Looks);

        Assert.True(SmilingFace(second).activeInHierarchy);
    }

    /// <summary>
    /// Inactive renderers are included because the face is hidden until the character is finished.
    /// The parent check keeps to the first character's model.
    /// </summary>
    private static GameObject SmilingFace(PlaySession session) =>
        session.Host.Scenes.FindObjectsOfType<Renderer>(includeInactive: true)
            .Single(renderer => renderer.gameObject.name == CharacterPartNames.SmilingFace && renderer.transform.IsChildOf(session.View.chractersModels[0])).gameObject;
}
