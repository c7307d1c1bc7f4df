using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Store;

/// <summary>A pack as a screen shows it: its name, a line about it, one row per content and the button that takes it.</summary>
public sealed class PackCard
{
    private readonly Parts _parts;
    private readonly GameIcons? _icons;

    public PackCard(Parts parts, GameIcons? icons)
    {
        _parts = parts;
        _icons = icons;
    }

    /// <summary>What the card's builder hands it.</summary>
    public sealed record Parts(RectTransform root, TextLabel tagText, TextLabel subtitleText, Row[] rows, Button takeButton, TextLabel takeText);

    /// <summary>One content row.</summary>
    public sealed record Row(RectTransform root, Image icon, TextLabel itemName, TextLabel itemAmount);

    public Button takeButton => _parts.takeButton;

    public bool isShown => _parts.root.gameObject.activeSelf;

    public IEnumerable<string> itemTexts => _parts.rows.Where(row => row.root.gameObject.activeSelf)
        .Select(row => row.itemName.text + " " + row.itemAmount.text);

    /// <summary>Fills the card in the current language; <paramref name="onTake"/> is the take button's one handler.</summary>
    public void Fill(string tagKey, string subtitleKey, IReadOnlyList<PackItem> items, Action onTake)
    {
        _parts.tagText.text = LanguageController.GetText(tagKey);
        _parts.subtitleText.text = LanguageController.GetText(subtitleKey);
        _parts.takeText.text = LanguageController.GetText("TakePack");
        for (var index = 0; index < _parts.rows.Length; index++)
        {
            var row = _parts.rows[index];
            row.root.Show(index < items.Count);
            if (index < items.Count)
            {
                row.icon.sprite = _icons?.Get(items[index].icon);
                row.itemName.text = items[index].name;
                row.itemAmount.text = items[index].amount;
            }
        }
        _parts.takeButton.onClick.RemoveAllListeners();
        _parts.takeButton.onClick.AddListener(() =>
        {
            _parts.takeButton.onClick.RemoveAllListeners();
            SoundController.PlaySound(SoundController.ButtonClick);
            EffectsUtil.ButtonClickEffect(_parts.takeButton.transform, onTake);
        });
    }

    public void Show(bool shown) => _parts.root.Show(shown);

    public void Release() => _parts.takeButton.onClick.RemoveAllListeners();
}
