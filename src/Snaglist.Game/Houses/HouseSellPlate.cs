using System.Globalization;
using System.Numerics;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Engine.Rendering;
using Snaglist.Engine.Tweening;
using Snaglist.Game.Services.Audio;

namespace Snaglist.Game.Houses;

/// <summary>
/// The price plate in front of a street house: shows the buy or sell price, counts the sell price down to
/// "SOLD" and tips over flat when the house is sold. Its own transform is the part that drops.
/// </summary>
public sealed class HouseSellPlate : Component
{
    public const string SoldText = "SOLD";

    /// <summary>Designer-set: the text on the plate.</summary>
    public TextMesh? priceText;

    /// <summary>Designer-set: the point from which a sold house's money burst starts.</summary>
    public Transform? plate;

    /// <summary>Designer-set: length of the price count-down, in seconds.</summary>
    public float sellDuration = 1f;

    public Ease sellEase = Ease.OutQuint;

    /// <summary>Designer-set: length of the drop, in seconds.</summary>
    public float dropDuration = 0.6f;

    public Ease dropEase = Ease.OutBounce;

    [Inject]
    private readonly SoundCueEventChannel _soundCues = null!;

    private Quaternion _defaultLocalRotation;
    private Tween? _countDown;
    private Tween? _drop;
    private float _countedValue;
    private int _shownValue;

    /// <summary>The world position of <see cref="plate"/>, where the money burst of a sale starts.</summary>
    public Vector3 PlatePosition => (plate ?? Transform).Position;

    /// <summary>What the plate reads now.</summary>
    public string Text => priceText?.Value ?? "";

    /// <summary>Shows <paramref name="value"/> followed by "$"; a count-down still running is stopped first.</summary>
    public void SetText(string value)
    {
        StopCountDown();
        Show(value + "$");
    }

    public void Sold()
    {
        StopCountDown();
        Show(SoldText);
    }

    /// <summary>
    /// Counts the price down from <paramref name="sellPrice"/> to 0 over <see cref="sellDuration"/>, then reads
    /// "SOLD". Returns the count-down's length at once; the count-down runs on by itself.
    /// </summary>
    public float SpendMoneyAnimated(int sellPrice)
    {
        StopCountDown();
        _countedValue = sellPrice;
        _shownValue = sellPrice;
        Show(Dollars(sellPrice));
        _soundCues.CallSale();
        _countDown = Tweens.To(Runtime, () => _countedValue, value => _countedValue = value, 0f, sellDuration)
            .SetEase(sellEase)
            .OnUpdate(ShowCountedValue)
            .OnComplete(() =>
            {
                _countDown = null;
                Show(SoldText);
            });
        return sellDuration;
    }

    /// <summary>Tips the plate over about its local x axis to lie flat, keeping its turn about the vertical axis.</summary>
    public void Drop()
    {
        _drop?.Kill();
        var euler = Transform.LocalEulerAngles;
        _soundCues.CallPlateDrop();
        _drop = Transform.TweenLocalRotation(MathUtil.Euler(-90f, euler.Y, euler.Z), dropDuration)
            .SetEase(dropEase)
            .OnComplete(() => _drop = null);
    }

    /// <summary>Stands the plate up again: back to the local rotation it had when it was made.</summary>
    public void Reset()
    {
        _drop?.Kill();
        _drop = null;
        Transform.LocalRotation = _defaultLocalRotation;
    }

    protected override void Awake() => _defaultLocalRotation = Transform.LocalRotation;

    // A plate dropped in an earlier sale stands again whenever the street is shown.
    protected override void OnEnable() => Reset();

    // Only a change of the whole number makes a new string, so a count-down does not build one every frame.
    private void ShowCountedValue()
    {
        var value = (int)_countedValue;
        if (value != _shownValue)
        {
            _shownValue = value;
            Show(Dollars(value));
        }
    }

    private void StopCountDown()
    {
        _countDown?.Kill();
        _countDown = null;
    }

    private void Show(string text)
    {
        if (priceText is not null)
        {
            priceText.Value = text;
        }
    }

    private static string Dollars(int value) => value.ToString(CultureInfo.InvariantCulture) + "$";
}
