using System.Globalization;
using Snaglist.Art;
using Snaglist.Engine.Core;
using Snaglist.Engine.UI;
using Snaglist.Game.Common;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Repair;

/// <summary>One variant's card in the purchase view: its picture, its grade's word, its price and a buy button that works only when the money covers the price.</summary>
public sealed class PurchaseItemView : Component
{
    /// <summary>The word under each variant's stars, cheap first.</summary>
    public static readonly string[] GradeWords = ["Cheap", "Fair", "Fine"];

    // References
    public Image? icon;

    /// <summary>The buy button; its click calls <see cref="Click"/>.</summary>
    public UIButton? button;

    public Text? priceText;

    /// <summary>Says the variant's grade beside its stars, when set.</summary>
    public Text? gradeText;

    /// <summary>Shown over the card while the money does not cover the price, when set.</summary>
    public GameObject? tooDear;

    // Run-time state
    private int _index;
    private Action<int>? _clickCallback;

    /// <summary>Shows the variant, priced; the buy button can be pressed only when <paramref name="money"/> covers the price now.</summary>
    public void Load(RepairItemInfo info, int index, int money, Action<int>? callback)
    {
        ArgumentNullException.ThrowIfNull(info);
        _index = index;
        _clickCallback = callback;
        if (icon.Exists())
        {
            icon.Texture = RepairIcons.Get(info.icon);
        }
        if (gradeText.Exists())
        {
            gradeText.Value = (uint)index < (uint)GradeWords.Length ? GradeWords[index] : "";
        }
        if (priceText.Exists())
        {
            priceText.Value = info.price.ToString(CultureInfo.InvariantCulture) + "$";
        }
        var affordable = money >= info.price;
        if (button.Exists())
        {
            button.Interactable = affordable;
        }
        tooDear?.SetActive(!affordable);
    }

    public void Click() => _clickCallback?.Invoke(_index);

    protected override void OnEnable() => button.AddClickHandler(Click);

    protected override void OnDisable() => button.RemoveClickHandler(Click);
}
