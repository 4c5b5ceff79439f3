using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Rent;

namespace Tarnwick.Game.Interface.Rent;

/// <summary>
/// The window that lets a free flat: the households waiting in the rent ads, one ad at a time in a left-and-right
/// picker, a card per person. Renting moves the chosen household in; they come by the next bus. Only ads that would
/// bring somebody are offered, so an ad is never used up for nobody, nor for people who already live here.
/// </summary>
public sealed class RentWindow : Component, IStep
{
    private Apartment? m_Apartment;
    private int m_CountedIndex = -1;
    private int m_CountedTotal = -1;

    /// <summary>The picker of ads; its template carries a <see cref="RentWindowItem"/>.</summary>
    public required ValuesList Ads { get; init; }

    public required Button RentButton { get; init; }

    /// <summary>The rent button's label; its colour says whether the button can be pressed.</summary>
    public UiText? RentButtonText { get; init; }

    public Color NormalTextColor { get; init; } = new(0x1B / 255f, 0x22 / 255f, 0x38 / 255f);

    public Color DisabledTextColor { get; init; } = new(0x1B / 255f, 0x22 / 255f, 0x38 / 255f, 0.45f);

    /// <summary>Shown when nobody waits to move in.</summary>
    public SceneObject? EmptyMessage { get; init; }

    /// <summary>The name of the flat being let, in the heading.</summary>
    public UiText? FlatName { get; init; }

    /// <summary>"1 / 3": which ad of how many is shown.</summary>
    public UiText? Counter { get; init; }

    /// <summary>The window's outline for the pad's middle pane.</summary>
    public WindowOutline? m_WindowOutline { get; init; }

    /// <summary>The flat being let.</summary>
    public Apartment? Apartment => m_Apartment;

    /// <summary>The ad of the current choice, or none.</summary>
    public NpcAd? CurrentAd => Ads.valuesCount > 0 ? Ads.currentObject.GetComponent<RentWindowItem>()?.Ad : null;

    /// <summary>Opens the window on a flat to let.</summary>
    public void Show(Apartment apartment)
    {
        m_Apartment = apartment;
        if (Object.ActiveSelf)
        {
            Fill();
        }

        Object.SetActive(true);
        GuiManager.instance?.FocusCenter(m_WindowOutline, inc: true, selectNearest: false);
        GetComponent<CloseableWindow>()?.AddToStack();
    }

    public void Close()
    {
        if (!Object.ActiveSelf)
        {
            return;
        }

        GetComponent<CloseableWindow>()?.RemoveFromStack();
        if (GuiManager.instance is { } pads && m_WindowOutline is not null)
        {
            pads.CloseMiddle(m_WindowOutline);
        }

        Object.SetActive(false);
    }

    /// <summary>Lets the flat to the household of the ad shown and closes the window.</summary>
    public void OnRentButtonPressed()
    {
        if (CurrentAd is { } ad && m_Apartment is { } apartment && NPCRespawnController.instance is { } ads)
        {
            ads.RentTo(ad, apartment);
            Close();
        }

        UpdateRentButton();
    }

    /// <summary>The button can be pressed while there is an ad to rent.</summary>
    public void UpdateRentButton()
    {
        var any = Ads.valuesCount > 0;
        RentButton.Interactable = any;
        if (RentButtonText is not null)
        {
            RentButtonText.Color = any ? NormalTextColor : DisabledTextColor;
        }
    }

    public void Step()
    {
        if (Counter is not null && (m_CountedIndex != Ads.currentIndex || m_CountedTotal != Ads.valuesCount))
        {
            m_CountedIndex = Ads.currentIndex;
            m_CountedTotal = Ads.valuesCount;
            Counter.Text = m_CountedTotal > 1 ? $"{m_CountedIndex + 1} / {m_CountedTotal}" : "";
        }

        if (InputService.IsGamepad() && InputService.Of(World).Action1.WasPressed)
        {
            OnRentButtonPressed();
        }
    }

    protected override void OnEnable() => Fill();

    private void Fill()
    {
        Ads.ClearValues();
        if (NPCRespawnController.instance is { } controller)
        {
            foreach (var ad in controller.ads)
            {
                if (controller.CanHouse(ad) && Ads.AddPrefabElement() is { } choice)
                {
                    choice.GetComponent<RentWindowItem>()?.Init(ad);
                }
            }
        }

        Ads.SetCurrentElement(0);
        EmptyMessage?.SetActive(Ads.valuesCount == 0);
        if (FlatName is not null)
        {
            FlatName.Text = m_Apartment?.m_Settings is { } settings ? LC.T(settings.m_Label) : "";
        }

        UpdateRentButton();
    }
}
