using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// Invented viewers comment on the show: every so often one to three bubbles pop up with a name and a line, each
/// from another category than the last, and vanish after a few seconds. Each category's lines come in order, and
/// where the feed stands in each survives restarts.
/// </summary>
public sealed class LiveCommentFeed : Behaviour
{
    public const float FirstCommentBeforeBoostLesson = 150f;
    public const float FirstCommentExtraDelay = 10f;
    public const string CommentPositionKey = "LC_COMMENT_COUNT_PER_TYPE";

    private static readonly Color[] FemaleAvatars = [Palette.Primary, Palette.Prestige, Palette.Speed];
    private static readonly Color[] MaleAvatars = [Palette.Diamond, Palette.Success, Palette.IconCloth];

    private readonly RectTransform _container;
    private readonly Func<RectTransform, CommentBox> _buildBox;
    private int _lastCategory = -1;

    public LiveCommentFeed(RectTransform container, Func<RectTransform, CommentBox> buildBox)
    {
        _container = container;
        _buildBox = buildBox;
    }

    /// <summary>Starts the feed: a new player hears from the audience only after a while, a returning one sooner.</summary>
    public void InitLiveComments()
    {
        var delay = DataManager.GetInt(DataKeys.Tutorial2xSpeed) == 0
            ? FirstCommentBeforeBoostLesson
            : RandomBetween(Constants.LC_NEXT_COMMENT_DELAY_SECS.X, Constants.LC_NEXT_COMMENT_DELAY_SECS.Y) + FirstCommentExtraDelay;
        TweenExt.DOInvoke(this, delay, GenerateLiveComment);
    }

    /// <summary>Pops this round's bubbles and schedules the next round.</summary>
    public void GenerateLiveComment()
    {
        for (var index = GetNumberOfComments(); index > 0; index--)
        {
            CreateLiveCommentBox();
        }
        TweenExt.DOInvoke(this, RandomBetween(Constants.LC_NEXT_COMMENT_DELAY_SECS.X, Constants.LC_NEXT_COMMENT_DELAY_SECS.Y), GenerateLiveComment);
    }

    /// <summary>Mostly one comment at a time, now and then two, rarely three.</summary>
    public static int GetNumberOfComments()
    {
        var roll = Random.NextSingle();
        return roll < 0.92f ? 1 : roll < 0.98f ? 2 : 3;
    }

    /// <summary>Shows one viewer's comment and answers how long it stays.</summary>
    public float CreateLiveCommentBox()
    {
        var female = Random.NextSingle() <= 0.5f;
        var name = ViewerName(female ? "Female" : "Male");
        var category = NextCategory();
        var box = CreateLiveCommentBox(AvatarTint(female), name, LanguageController.GetText($"Comment_{category}_{NextCommentNumber(category)}"));
        box.Display();
        var life = RandomBetween(Constants.LC_COMMENT_BOX_LIFE_TIME_SECS.X, Constants.LC_COMMENT_BOX_LIFE_TIME_SECS.Y);
        TweenExt.DOInvoke(box, life, box.Hide);
        return life;
    }

    public CommentBox CreateLiveCommentBox(Color avatarTint, string characterName, string comment)
    {
        var box = _buildBox(_container);
        box.Fill(avatarTint, characterName, comment);
        return box;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private static string ViewerName(string gender)
    {
        var names = (int)Constants.LC_TOTAL_CHARACTER_NAME_COUNT;
        var first = LanguageController.GetText($"{gender}CharacterFirstName_{RoundedBetween(1, names)}");
        var last = LanguageController.GetText($"{gender}CharacterLastName_{RoundedBetween(1, names)}");
        return first + "." + last;
    }

    private int NextCategory()
    {
        var categories = (int)Constants.LC_COMMENT_CATEGORY_COUNT;
        int category;
        do
        {
            category = RoundedBetween(1, categories);
        }
        while (category == _lastCategory && categories > 1);
        _lastCategory = category;
        return category;
    }

    /// <summary>Each category's lines in order, wrapping after the last; the position is kept on disk.</summary>
    private static int NextCommentNumber(int category)
    {
        var key = CommentPositionKey + category;
        var next = DataManager.GetInt(key, 1) + 1;
        if (Constants.LC_COMMENT_COUNT_PER_TYPE[category - 1] < next)
        {
            next = 1;
        }
        DataManager.SetInt(key, next);
        return next;
    }

    private static Color AvatarTint(bool female)
    {
        var tints = female ? FemaleAvatars : MaleAvatars;
        return tints[Random.Next(tints.Length)];
    }

    private static int RoundedBetween(int low, int high) => (int)MathF.Round(RandomBetween(low, high), MidpointRounding.AwayFromZero);

    private static float RandomBetween(float low, float high) => low + (Random.NextSingle() * (high - low));

    private static Random Random => TweenManager.Current?.Random ?? System.Random.Shared;
}
