using Veverovi.Engine.Core;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.UI;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// Invented viewers comment on the show: every so often one to three bubbles pop up with a name and a line, each
/// from another category than the last, and vanish after a few seconds. Each category's lines come in order, and
/// where the feed stands in each survives restarts. Bubbles that have gone are kept for the next comments, and
/// the keys and names are made once: the feed talks all session long and leaves no garbage behind.
/// </summary>
public sealed class LiveCommentFeed : Behaviour
{
    public const float FirstCommentBeforeBoostLesson = 150f;
    public const float FirstCommentExtraDelay = 10f;
    public const string CommentPositionKey = "LC_COMMENT_COUNT_PER_TYPE";

    private static readonly Color[] FemaleAvatars = [Palette.Primary, Palette.Prestige, Palette.Speed];
    private static readonly Color[] MaleAvatars = [Palette.Diamond, Palette.Success, Palette.IconCloth];

    private static readonly string[] PositionKeys = Numbered(CommentPositionKey, (int)Constants.LC_COMMENT_CATEGORY_COUNT);
    private static readonly string[][] CommentKeys = Enumerable.Range(1, (int)Constants.LC_COMMENT_CATEGORY_COUNT)
        .Select(category => Numbered($"Comment_{category}_", (int)Constants.LC_COMMENT_COUNT_PER_TYPE[category - 1])).ToArray();
    private static readonly ViewerNameKeys FemaleNames = new("Female");
    private static readonly ViewerNameKeys MaleNames = new("Male");

    private readonly RectTransform _container;
    private readonly Func<RectTransform, Action<CommentBox>, CommentBox> _buildBox;
    private readonly Stack<CommentBox> _spareBoxes = new();
    private readonly Action<CommentBox> _keepBox;
    private readonly Dictionary<(string First, string Last), string> _names = [];
    private int _lastCategory = -1;
    private Countdown _nextRound;

    /// <param name="buildBox">Builds a bubble in the container; the bubble hands itself to the action once it has gone.</param>
    public LiveCommentFeed(RectTransform container, Func<RectTransform, Action<CommentBox>, CommentBox> buildBox)
    {
        _container = container;
        _buildBox = buildBox;
        _keepBox = _spareBoxes.Push;
    }

    /// <summary>Starts the feed: a new player hears from the audience only after a while, a returning one sooner.</summary>
    public void InitLiveComments()
    {
        var delay = DataManager.GetInt(DataKeys.Tutorial2xSpeed) == 0
            ? FirstCommentBeforeBoostLesson
            : RandomBetween(Constants.LC_NEXT_COMMENT_DELAY_SECS.X, Constants.LC_NEXT_COMMENT_DELAY_SECS.Y) + FirstCommentExtraDelay;
        _nextRound.Start(delay);
    }

    /// <summary>Pops this round's bubbles and schedules the next round.</summary>
    public void GenerateLiveComment()
    {
        for (var index = GetNumberOfComments(); index > 0; index--)
        {
            CreateLiveCommentBox();
        }
        _nextRound.Start(RandomBetween(Constants.LC_NEXT_COMMENT_DELAY_SECS.X, Constants.LC_NEXT_COMMENT_DELAY_SECS.Y));
    }

    protected override void Update()
    {
        if (_nextRound.Ends(Time.deltaTime))
        {
            GenerateLiveComment();
        }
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
        var name = ViewerName(female ? FemaleNames : MaleNames);
        var category = NextCategory();
        var box = CreateLiveCommentBox(AvatarTint(female), name, LanguageController.GetText(CommentKeys[category - 1][NextCommentNumber(category) - 1]));
        var life = RandomBetween(Constants.LC_COMMENT_BOX_LIFE_TIME_SECS.X, Constants.LC_COMMENT_BOX_LIFE_TIME_SECS.Y);
        box.Display(life);
        return life;
    }

    /// <summary>A bubble filled with the comment, at the end of the stack: one that has gone before, or a new one.</summary>
    public CommentBox CreateLiveCommentBox(Color avatarTint, string characterName, string comment)
    {
        CommentBox box;
        if (_spareBoxes.TryPop(out var spare) && !spare.isDestroyed)
        {
            box = spare;
            box.transform.SetAsLastSibling();
            box.gameObject.SetActive(true);
        }
        else
        {
            box = _buildBox(_container, _keepBox);
        }
        box.Fill(avatarTint, characterName, comment);
        return box;
    }

    /// <summary>"First.Last", each picked at random; every pair is joined once per language.</summary>
    private string ViewerName(ViewerNameKeys keys)
    {
        var names = (int)Constants.LC_TOTAL_CHARACTER_NAME_COUNT;
        var first = LanguageController.GetText(keys.First[RoundedBetween(1, names) - 1]);
        var last = LanguageController.GetText(keys.Last[RoundedBetween(1, names) - 1]);
        if (!_names.TryGetValue((first, last), out var name))
        {
            name = first + "." + last;
            _names.Add((first, last), name);
        }
        return name;
    }

    /// <summary>The prefix followed by 1 to <paramref name="count"/>.</summary>
    internal static string[] Numbered(string prefix, int count) =>
        Enumerable.Range(1, count).Select(number => prefix + number.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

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
        var key = PositionKeys[category - 1];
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
