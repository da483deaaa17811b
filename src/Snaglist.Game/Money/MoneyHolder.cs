using System.Globalization;
using Snaglist.Engine.Core;
using Snaglist.Engine.Injection;
using Snaglist.Game.Common;
using Snaglist.Game.Gameplay;
using Snaglist.Game.Levels;

namespace Snaglist.Game.Money;

/// <summary>
/// The player's money. The real amount changes at once; the amount on the counter follows it, or, while a
/// coin burst flies, counts up a share per landed coin until the last coin makes it exact.
/// </summary>
public sealed class MoneyHolder : Component
{
    public const string SaveMoneyKey = SaveKeys.MoneyKey;

    // References
    public ChangeValueEventChannel? changeValueEventChannel;

    public MoneyExplosionEventChannel? moneyExplosionEventChannel;

    public CounterEventChannel? moneyCounterEventChannel;

    [Inject]
    private readonly DataSaver _dataSaver = null!;

    // Tuning
    /// <summary>The money of a first start, with nothing saved (the tuning's money.startMoney).</summary>
    public int defaultValue;

    // Run-time state
    private int _valueToAdd;
    private int _valueToShow;

    /// <summary>The real amount.</summary>
    public int Value { get; private set; }

    /// <summary>The amount on the counter, which may lag behind <see cref="Value"/> while coins fly.</summary>
    public int ShownValue => _valueToShow;

    /// <summary>The shown amount as the counter reads it: digits, no grouping, then "$" (1500$, -40$).</summary>
    public string StringValue => _valueToShow.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>Adds <paramref name="value"/> (negative to spend) to both amounts and tells the counter; does not save.</summary>
    public void UpdateValue(int value)
    {
        Value = MoneyMath.Add(Value, value);
        _valueToShow = Value;
        moneyCounterEventChannel?.CallStringValueChanged(StringValue);
    }

    /// <summary>
    /// Adds <paramref name="addValue"/> to the real amount. With <paramref name="waitForAnimation"/> the counter
    /// keeps its amount for a coin burst to count the earning up; otherwise it shows the new amount at once.
    /// </summary>
    public void UpdateValue(int addValue, bool save, bool waitForAnimation)
    {
        Value = MoneyMath.Add(Value, addValue);
        if (waitForAnimation)
        {
            _valueToAdd = addValue;
        }
        else
        {
            _valueToShow = Value;
        }
        moneyCounterEventChannel?.CallStringValueChanged(StringValue);
        if (save)
        {
            Save();
        }
    }

    /// <summary>Keeps the real amount, hex-encoded, under <see cref="SaveMoneyKey"/>.</summary>
    public void Save() => _dataSaver.SavePropertyEncrypted(SaveMoneyKey, Value);

    protected override void Awake()
    {
        if (!_dataSaver.TryGetIntPropertyEncrypted(SaveMoneyKey, out var saved))
        {
            saved = defaultValue;
            // A damaged amount is not the player's money; say so rather than hand out the start money unremarked.
            if (_dataSaver.GetText(SaveMoneyKey).Length > 0)
            {
                Runtime.Log.Warning($"The saved money does not read as an amount; it reads as {defaultValue}.");
            }
        }
        Value = saved;
        _valueToShow = Value;
    }

    protected override void OnEnable()
    {
        Defect.Used += OnDefectUsed;
        if (moneyExplosionEventChannel is not null)
        {
            moneyExplosionEventChannel.ItemArrived += OnItemArrived;
        }
        if (changeValueEventChannel is not null)
        {
            changeValueEventChannel.InitiateIntValueChange += UpdateValue;
        }
    }

    protected override void OnDisable()
    {
        Defect.Used -= OnDefectUsed;
        if (moneyExplosionEventChannel is not null)
        {
            moneyExplosionEventChannel.ItemArrived -= OnItemArrived;
        }
        if (changeValueEventChannel is not null)
        {
            changeValueEventChannel.InitiateIntValueChange -= UpdateValue;
        }
    }

    // Every component of the scene is awake and enabled by now, so the counter is listening.
    protected override void Start() => moneyCounterEventChannel?.CallStringValueLoaded(StringValue);

    // The burst that the same event starts counts the cost up on the counter.
    private void OnDefectUsed(Defect defect)
    {
        Value = MoneyMath.Add(Value, defect.Cost);
        _valueToAdd = defect.Cost;
    }

    private void OnItemArrived(int index, int totalCount)
    {
        if (totalCount != 0)
        {
            _valueToShow = MoneyMath.Add(_valueToShow, _valueToAdd / totalCount);
        }
        // The last coin also brings the remainder of the division and anything changed meanwhile.
        if (index + 1 == totalCount)
        {
            _valueToAdd = 0;
            _valueToShow = Value;
        }
        moneyCounterEventChannel?.CallStringValueChanged(StringValue);
    }
}
