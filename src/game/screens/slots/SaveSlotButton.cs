using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>The tile of one slot. That of a template can neither be renamed nor deleted.</summary>
public sealed partial class SaveSlotButton : Component
{
    private Button m_Button = null!;
    private Image m_Image = null!;
    private SceneObject m_SelectImage = null!;
    private LocalizedLabel m_SaveLoadText = null!;
    private LocalizedLabel? m_NameText;
    private InputField? m_NameInput;
    private Button? m_DeleteButton;
    private ISlotWidget m_Widget = null!;
    private SaveSlot m_Slot = null!;
    private int m_Id;

    /// <summary>The name that the player gave the slot, or else one made from its id.</summary>
    public static string NameOf(SaveSlot slot) => string.IsNullOrEmpty(slot.SlotName)
        ? $"{Localization.Translate(slot.IsEmpty ? Terms.SLOTS_EMPTY_NAME : Terms.SLOTS_NAME)} {slot.GetId()}"
        : slot.SlotName;

    public void Init(int id)
    {
        m_Id = id;
        m_Button.Clicked += () => m_Widget.SelectSlot(m_Id);
        m_DeleteButton?.Clicked += () => m_Widget.DeleteSlot(m_Id);
        m_NameInput?.EditEnded += Rename;
    }

    public void Show(SaveSlot slot, ISlotWidget widget, SlotAction action)
    {
        (m_Slot, m_Widget) = (slot, widget);
        m_SaveLoadText.Term = action switch
        {
            SlotAction.Save => Terms.SLOTS_SAVE,
            SlotAction.Load => Terms.SLOTS_LOAD,
            _ => Terms.SLOTS_PUBLISH,
        };
        m_NameInput?.Text = NameOf(slot);
        m_NameText?.Term = NameOf(slot);
        m_DeleteButton?.SceneObject.SetActive(!slot.IsEmpty);
        m_Image.SceneObject.SetActive(!slot.IsEmpty);
        ShowThumbnail().Forget();
    }

    public void Select(bool select) => m_SelectImage.SetActive(select);

    public void PublishSlot() => m_Widget.PublishSlot(m_Id);

    private async Task ShowThumbnail() => m_Image.Sprite = await m_Slot.LoadTexture();

    // A mere click into the field must not make "Empty slot 2" the name of whatever is saved there later.
    private void Rename(string text)
    {
        Log.Info(text);
        if (text != NameOf(m_Slot))
            m_Widget.SetSlotName(m_Id, text);
    }
}
