using Platform;

namespace Game;

/// <summary>A button of the promotion: black while pressed; on release it closes the promotion and, unless
/// it is named "Close Promotion", opens the promotion's address.</summary>
public sealed class PromotionButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string CloseName = "Close Promotion";

    public Color originColor;
    public Promotion? promotion;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) originColor = image.Color;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (GetComponent<Image>() is { } image) image.Color = new Color(0f, 0f, 0f, 1f);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (GetComponent<Image>() is { } image) image.Color = originColor;
        if (promotion is null) return;
        promotion.closePromotion();
        if (Name != CloseName) Promotion.OpenAddress(promotion.promoURL);
    }
}
