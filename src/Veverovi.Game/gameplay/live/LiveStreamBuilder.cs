/*
 * Builds the broadcast overlay on the stage: tag, viewer counter and comment column, each driven
 * by a behaviour on its own element. Build places the tag, hands the tag's label on to the
 * counter, and returns the LiveCommentFeed. The feed receives a factory that calls BuildBubble
 * when it has no spare bubble to reuse, so Build itself makes no bubbles. Comments are not
 * scheduled here; that begins with InitLiveComments.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// Dresses the stage as a live broadcast: the pulsing "LIVE" tag with the viewer count beside it, centred under
/// the HUD between the two button columns, and the corner where the viewers' comments pop up.
/// </summary>
public static class LiveStreamBuilder
{
    /// <summary>The badge sits in the HUD's chip row, between the prestige chip and the settings button, clear of the hair.</summary>
    public const float BadgeTop = 224f;
    private const float BadgeGap = 12f;
    private const float BadgeRowEnd = StageWidth - 156f;
    private const float StageWidth = StageBuilder.StageWidth;
    private const float BadgeHeight = 64f;
    private const float TagWidth = 130f;
    private const float CounterWidth = 190f;
    private const float CommentsLeft = 176f;
    private const float CommentsBottom = 860f;
    private const float CommentsWidth = 520f;
    private const float CommentsHeight = 460f;
    private const float AvatarSize = 72f;
    private const float BubblePadding = 20f;

    public static LiveCommentFeed Build(RectTransform stage, GameIcons? icons)
    {
        var start = GamePlayScreenBuilder.ChipRowEnd;
        // Tag, gap and counter take 130 + 12 + 190 = 332, and half of the row's remaining width
        // goes before them: a row 532 wide would put the tag 100 in.
        var badgeLeft = start + ((BadgeRowEnd - start - TagWidth - CounterWidth - BadgeGap) / 2f);
        var liveText = BuildTag(stage, badgeLeft);
        BuildCounter(stage, badgeLeft + TagWidth + BadgeGap, liveText, icons);
        var comments = Ui.Element(stage, "LiveComments").At(CommentsLeft, CommentsBottom - CommentsHeight, CommentsWidth, CommentsHeight);
        var stack = comments.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 12f;
        // Bubbles pile up from the bottom, and the feed moves a reused one to the last place, so
        // the newest sits lowest.
        stack.childAlignment = ChildAlignment.LowerLeft;
        // The layout must not size its children, because CommentBox.Fill sets each bubble's size
        // from its comment's length.
        stack.childControlWidth = false;
        stack.childControlHeight = false;
        stack.childForceExpandWidth = false;
        stack.childForceExpandHeight = false;
        return comments.gameObject.AddComponent(new LiveCommentFeed(comments, (container, hidden) => BuildBubble(container, icons, hidden)));
    }

    /// <summary>
    /// Returns the label without setting its text; LiveViewerCountView writes the translated word
    /// when it starts.
    /// </summary>
    private static Engine.UI.Text BuildTag(RectTransform stage, float x)
    {
        var tag = Ui.Element(stage, "LiveTag").At(x, BadgeTop, TagWidth, BadgeHeight);
        var face = Ui.Panel(tag, Palette.Live, BadgeHeight / 2f);
        Ui.Panel(Ui.Element(tag, "Dot").Centered(28f, BadgeHeight / 2f, 18f, 18f), Palette.White, 9f);
        var text = Ui.Label(Ui.Element(tag, "Text").At(46f, 0f, TagWidth - 54f, BadgeHeight), Ui.SmallText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        text.bestFit = true;
        tag.gameObject.AddComponent(new LiveTagView(face));
        return text;
    }

    private static void BuildCounter(RectTransform stage, float x, Engine.UI.Text liveText, GameIcons? icons)
    {
        var counter = Ui.Element(stage, "LiveViewers").At(x, BadgeTop, CounterWidth, BadgeHeight);
        Ui.Panel(counter, Palette.Backdrop, BadgeHeight / 2f);
        Ui.Icon(Ui.Element(counter, "Icon").Centered(36f, BadgeHeight / 2f, 44f, 44f), icons?.Get(IconId.Person), Palette.White);
        var count = Ui.Label(Ui.Element(counter, "Count").At(62f, 0f, CounterWidth - 78f, BadgeHeight), Ui.SmallText, Palette.White, FontWeight.Bold);
        // The drifting count has no upper limit, so the text has to adapt to the 190 - 78 = 112
        // available.
        count.bestFit = true;
        counter.gameObject.AddComponent(new LiveViewerCountView(count, liveText));
    }

    /// <summary>
    /// Size and texts are left to CommentBox.Fill, which the feed calls before each showing. The
    /// action runs once the bubble has shrunk away and puts it on the feed's spare stack.
    /// </summary>
    private static CommentBox BuildBubble(RectTransform container, GameIcons? icons, Action<CommentBox> hidden)
    {
        var bubble = Ui.Element(container, "CommentBox");
        bubble.pivot = new Vector2(0f, 1f);
        Ui.Panel(bubble, Palette.Card, Ui.CardRadius);
        var avatar = Ui.Panel(Ui.Element(bubble, "Avatar").At(BubblePadding, BubblePadding, AvatarSize, AvatarSize), Palette.Primary, AvatarSize / 2f);
        Ui.Icon(Ui.Element(avatar.rectTransform, "Person").Fill(12f, 12f, 12f, 12f), icons?.Get(IconId.Person), Palette.White);
        var textLeft = BubblePadding + AvatarSize + 16f;
        // Name and comment stretch with the bubble at fixed insets. Text starts at 20 + 72 + 16 =
        // 108, which leaves 222 in the narrowest bubble (350) and 372 in the widest (500).
        var name = Ui.Label(Ui.Element(bubble, "Name").Fill(textLeft, 14f, BubblePadding, 0f), Ui.SmallText, Palette.Primary, FontWeight.Bold,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        var comment = Ui.Label(Ui.Element(bubble, "Comment").Fill(textLeft, 52f, BubblePadding, 12f), Ui.SmallText, Palette.Text, FontWeight.Medium,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        comment.wrap = true;
        comment.bestFit = true;
        return bubble.gameObject.AddComponent(new CommentBox(new CommentBox.Parts(bubble, avatar, name, comment), hidden));
    }
}
