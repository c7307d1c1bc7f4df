/*
 * Assembles the objects of the game scene in three stretches of work, with a yield after each so
 * that frames can pass between them. The character array made at the start ties the parts
 * together: it receives the model-part views, goes into the game database, and is looked up again
 * when the studio reports a built character. The screens hang under one canvas root, and the
 * gameplay screen comes before the landscape view because that view is handed its content object.
 * GameStartFromHere, added here to the session object, later loads the run and opens the scene for
 * play.
 */
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;
using Veverovi.Game.Gameplay.Landscape;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.Saves;
using Veverovi.Game.Services;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Keyboard;
using Veverovi.Game.UI.Screens;
using Veverovi.Game.UI.SaveStatus;
using Veverovi.Game.UI.Settings;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;

using Veverovi.Game.Presentation.Input;

namespace Veverovi.Game.Startup;

/// <summary>
/// Builds the game scene over a few frames: the run's rules and state with one model-part view per element,
/// then the screens under the screen manager, the loading curtain on top. Start-up then runs its steps.
/// </summary>
public static class GameSceneBuilder
{
    private static readonly System.Numerics.Vector2 FloaterCentre = new(RectTransform.ReferenceCanvasWidth / 2f, RectTransform.ReferenceCanvasHeight / 2f);
    private static readonly System.Numerics.Vector2 FloaterSize = new(860f, 200f);

    /// <summary>
    /// An iterator, so nothing is built until the caller steps through it, and locals such as the
    /// character array and the studio carry over from one stretch to the next. The yielded values
    /// rise from 0.3 to 1.
    /// </summary>
    public static IEnumerable<float> Build(GameLaunch launch)
    {
        var clock = GameHost.Current.WallClock;
        var characterData = launch.Content.CreateCharacterData();
        // Fills the characters' view lists before the database and the game manager are
        // constructed over the same array.
        AddModelPartViews(characterData);
        var gameManager = new GameManager(new GameDatabase(characterData, launch.Content.CreateUpgradeDatabase(), clock), clock);
        EnsureSoundController();
        var session = new GameObject("GameManager");
        session.AddComponent(new GameSession(gameManager));
        session.AddComponent<LifetimeGamePlayLogEvents>();
        session.AddComponent<LocalNotificationScript>();
        // Gets the same game manager as GameSession, so the run that the start steps load is the
        // one saved on pause, quit or leaving the scene.
        session.AddComponent(new GameStartFromHere(gameManager, launch.Version));
        session.AddComponent<SaveBackupsKeeper>();
        session.AddComponent<SaveRecoveryOffer>();
        yield return 0.3f;
        var icons = GameIcons.For(launch.Renderer);
        var root = LoadingSceneBuilder.CanvasRoot("UIManager");
        root.gameObject.AddComponent<UIManager>();
        root.gameObject.AddComponent<CloseTopScreenOnEscape>();
        root.gameObject.AddComponent(new KeyboardControls(new KeyboardFocus(FocusRingBuilder.Build())));
        UiScale.Apply();
        var studio = StudioBuilder.Build(launch.Renderer, characterData.Length, launch.Looks);
        var gamePlay = GamePlayScreenBuilder.Build(root, launch.Content,
            new GamePlayScreenBuilder.Services(gameManager, icons, studio, CharacterPortraits.For(launch.Renderer)));
        // The event reaches only handlers already subscribed, so a character built before this
        // call would get neither its views attached nor its face.
        ConnectStudio(studio, characterData, gamePlay);
        yield return 0.8f;
        LandscapeViewBuilder.Build(root, new LandscapeView.Services(gamePlay.contextObject!, studio, launch.Renderer, launch.ScreenshotFolder), icons);
        SideScreensBuilder.Build(root, icons, launch.Content);
        BuildFloater(root);
        SaveFailureBannerBuilder.Build(root);
        // Comes after the other screens so that it covers them; GameStartFromHere hides it in its
        // last step through the screen manager.
        BuildCurtain(root, icons);
        // The walkthrough outlives the scene: after a prestige the running one stays.
        if (!GameHost.Current.Scenes.FindObjectsOfType<GDPR_Manager>(includeInactive: true).Any(manager => !manager.isDestroyed))
        {
            ConsentWalkthroughBuilder.Build();
        }
        yield return 1f;
    }

    /// <summary>The music and effects live on one object that survives reloads; a reload finds it there.</summary>
    private static void EnsureSoundController()
    {
        if (GameObject.Find(SoundController.ObjectName) is null)
        {
            new GameObject(SoundController.ObjectName).AddComponent<SoundController>();
        }
    }

    /// <summary>
    /// Creates one view for each validation record and adds it to the character that owns the
    /// record, in record order. The objects all sit under one "Characters" parent, so the link from
    /// view to character is the bodyPartMeshView list, not the hierarchy.
    /// </summary>
    private static void AddModelPartViews(CharacterData[] characterData)
    {
        var stage = new GameObject("Characters");
        foreach (var character in characterData)
        {
            foreach (var record in character.baseValidations)
            {
                var view = new GameObject($"{record.modelType}-{record.elementType}").AddComponent<ModelPartMeshView>();
                view.transform.SetParent(stage.transform, worldPositionStays: false);
                view.modelType = record.modelType;
                view.elementType = record.elementType;
                character.bodyPartMeshView.Add(view);
            }
        }
    }

    /// <summary>Each character's look is driven by its elements' model-part views from the moment it is built.</summary>
    private static void ConnectStudio(StudioStage studio, CharacterData[] characterData, GamePlayView gamePlay)
    {
        // The slot's index selects the character, so slot 2 takes characterData[2]; the studio's
        // slots and this array must keep the same order and length.
        studio.CharacterBuilt += slot => DriveLook(slot, characterData[slot.index], gamePlay);
        // The offer drone flies over the stage's part of the gameplay screen; the random-offer screen starts its visits.
        StageInput.Install(studio.transform, studio.studioCamera!, StudioBuilder.CameraTarget,
            studio.slots.Select(slot => slot.transform), gamePlay.stageArea);
    }

    private static void DriveLook(CharacterSlot slot, CharacterData character, GamePlayView gamePlay)
    {
        // A slot without a rig has nothing to drive: its views stay unattached and the gameplay
        // screen gets no face for it.
        if (slot.rig is not { } rig)
        {
            return;
        }
        foreach (var view in character.bodyPartMeshView.OfType<ModelPartMeshView>())
        {
            // The element type set in AddModelPartViews picks which of the rig's effects this view
            // drives, so the two must use the same types.
            view.Attach(rig.EffectsOf(view.elementType));
        }
        gamePlay.AttachFace(slot.index, rig.face);
    }

    /// <summary>
    /// Nests three layers: a full-size screen that carries the FloaterView, the content that is
    /// shown or hidden, and the card with its text.
    /// </summary>
    private static void BuildFloater(RectTransform root)
    {
        var screen = Ui.Element(root, "FloaterView").Fill();
        var context = Ui.Element(screen, "FloaterContent").Fill();
        context.gameObject.AddComponent<UScreenBaseAnimation>();
        var card = Ui.Element(context, "Floater").Centered(FloaterCentre.X, FloaterCentre.Y, FloaterSize.X, FloaterSize.Y);
        // Dark, so the message reads over the light cards of any screen it passes over.
        Ui.Panel(card, Palette.Text.WithAlpha(0.94f), Ui.CardRadius);
        var text = Ui.Label(Ui.Element(card, "Text").Fill(Ui.CardPadding, 0f, Ui.CardPadding, 0f), Ui.BodyText, Palette.White,
            FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        screen.gameObject.AddComponent(new FloaterView(new FloaterView.Parts(context.gameObject, card, text)));
        // Only the content starts hidden. The FloaterView sits on the outer screen object, which
        // stays active.
        context.gameObject.SetActive(false);
    }

    /// <summary>
    /// Uses the same split as the floater, with the LoadingView on the outer object and the curtain
    /// as its content, but leaves the curtain active so it covers the scene from the start. AddLogo
    /// places the logo at the loading scene's coordinates, so it keeps its place when the scenes
    /// change.
    /// </summary>
    private static void BuildCurtain(RectTransform root, GameIcons icons)
    {
        var screen = Ui.Element(root, "LoadingView").Fill();
        var curtain = Ui.Element(screen, "Curtain").Fill();
        curtain.gameObject.AddComponent<UScreenBaseAnimation>();
        curtain.gameObject.AddComponent<GradientImage>();
        LoadingSceneBuilder.AddLogo(curtain, icons);
        screen.gameObject.AddComponent(new LoadingView(curtain.gameObject));
    }
}
