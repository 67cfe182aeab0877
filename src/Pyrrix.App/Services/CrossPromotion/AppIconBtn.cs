namespace Pyrrix.App.Services.CrossPromotion;

/// <summary>A recommended game's icon: it shows its pressed picture while held, and its click opens the game's page.</summary>
public sealed class AppIconBtn : Button
{
    public Picture? rawImg;
    public Picture? spriteImg;
    public Sprite? textureNormal;
    public Sprite? textureSelected;
    public RecommendedGame? rgApp;
    public Trigger? onClick;
    public Trigger? additionalOnClick;
    public bool isPointerDown;

    public void SetTextureToImg(bool isSelected)
    {
        if ((isSelected ? textureSelected : textureNormal) is not { } picture) return;
        if (rawImg is not null && rawImg.Sprite != picture) rawImg.Sprite = picture;
        if (spriteImg is not null) spriteImg.Sprite = TexToSprite(picture);
    }

    public void AddOnClickListener(Action action)
    {
        onClick ??= new Trigger();
        onClick.RemoveAll();
        onClick.Add(action);
    }

    /// <summary>Our pictures are sprites already, centred and at 100 pixels a unit.</summary>
    public static Sprite? TexToSprite(Sprite? texture) => texture;

    public void SetAdditionalOnClickEvent(Trigger? addOnClick) => additionalOnClick = addOnClick;

    /// <summary>Only web pages are opened: the address comes from the server, and a desktop would run a file.</summary>
    public void GoToRecommendedApp()
    {
        Log.Info($"GoToRecommendedApp: {rgApp?.defaultAppName}");
        Links.OpenWeb(StoreAddress.Resolve(rgApp?.storeUrl));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetTextureToImg(true);
        isPointerDown = true;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        SetTextureToImg(false);
        isPointerDown = false;
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (isPointerDown) SetTextureToImg(true);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (isPointerDown) SetTextureToImg(false);
    }

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        onClick?.Invoke();
        additionalOnClick?.Invoke();
    }

    protected override void OnStart()
    {
        SetTextureToImg(false);
        AddOnClickListener(GoToRecommendedApp);
    }
}
