using Snaglist.Engine.Core;

namespace Snaglist.Game.Houses;

/// <summary>One house of the street, with the cameras that show it and the one at its door.</summary>
public sealed class House : Component
{
    // References
    public GameObject? houseCamera;

    /// <summary>Optional second view, used for the first house of the catalogue.</summary>
    public GameObject? houseInstantCamera;

    public GameObject? doorCamera;

    // Run-time state
    /// <summary>What the plate shows.</summary>
    public string PlateText { get; private set; } = "";

    /// <summary>Shows the house: its instant camera for the first house, its normal camera otherwise, and the price.</summary>
    public void Load(int price, bool isFirst)
    {
        SetActive(isFirst ? houseInstantCamera : houseCamera, true);
        SetActive(doorCamera, false);
        SetPlateText(price);
    }

    public void SetPlateText(int value) => PlateText = $"{value}$";

    public void Sold() => PlateText = "SOLD";

    public void ActivateDoorCamera()
    {
        SetActive(doorCamera, true);
        SetActive(houseCamera, false);
        SetActive(houseInstantCamera, false);
    }

    public void DeactivateDoorCamera() => SetActive(doorCamera, false);

    public void DeactivateHouseCamera()
    {
        SetActive(houseInstantCamera, false);
        SetActive(houseCamera, false);
    }

    private static void SetActive(GameObject? target, bool value)
    {
        if (target.Exists())
        {
            target.SetActive(value);
        }
    }
}
