using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Null-tolerant setters for interface widgets, canvas queries and the Korean postposition replacer.</summary>
public static partial class nTweenGUI_Utils
{
    public static void SafeAddClickEvent(Button? pButton, Action? pAction)
    {
        if (pButton.IsAlive() && pAction != null)
        {
            pButton!.OnClick.AddListener(pAction);
        }
    }

    public static void SafeAddClickEvent(Toggle? pToggle, Action<bool>? pAction)
    {
        if (pToggle.IsAlive() && pAction != null)
        {
            pToggle!.Changed.AddListener(pAction);
        }
    }

    public static void SafeSetInteractable(Button? pButton, bool bInteractable)
    {
        if (pButton.IsAlive())
        {
            pButton!.Interactable = bInteractable;
        }
    }

    public static void SafeSetInteractable(Toggle? pToggle, bool bInteractable)
    {
        if (pToggle.IsAlive())
        {
            pToggle!.Interactable = bInteractable;
        }
    }

    /// <summary>Sizes the text's rectangle to its preferred width (plus 5) and/or height; nothing when neither is asked.</summary>
    public static void SetPreferredSize(Text? pText, bool bWidth, bool bHeight)
    {
        if (!pText.IsAlive() || (!bWidth && !bHeight) || pText!.Transform is not UiRect rect)
        {
            return;
        }
        rect.Size = new Vector2(
            bWidth ? pText.PreferredWidth + 5f : rect.Size.X,
            bHeight ? pText.PreferredHeight : rect.Size.Y);
    }

    /// <summary>
    /// Sets the 3D text's font and gives the renderer (the text object's own when none is given) the font's material.
    /// A missing font leaves the text in the default font and the renderer's material as it was.
    /// </summary>
    public static void ChangeTextmeshFont(TextMesh? pMesh, Font? pFont, TextMeshRenderer? pRenderer = null)
    {
        if (!pMesh.IsAlive())
        {
            return;
        }
        pMesh!.Font = pFont;
        var renderer = pRenderer.IsAlive() ? pRenderer : pMesh.Object.Get<TextMeshRenderer>();
        if (renderer != null && pFont != null)
        {
            renderer.Material = pFont.Material;
        }
    }

    public static void SafeSetText(Text? pText, string szString)
    {
        if (pText.IsAlive())
        {
            pText!.Value = szString;
        }
    }

    public static void SafeSetImage(Image? pImg, Sprite? pSprite)
    {
        if (pImg.IsAlive())
        {
            pImg!.Sprite = pSprite;
        }
    }

    /// <summary>Sets the colour of an image or a text.</summary>
    public static void SafeSetColor(UiGraphic? pGraphic, Color pColor)
    {
        if (pGraphic.IsAlive())
        {
            pGraphic!.Color = pColor;
        }
    }

    public static void SafeSetColor(Outline? pOutline, Color pColor)
    {
        if (pOutline.IsAlive())
        {
            pOutline!.EffectColor = pColor;
        }
    }

    public static void SafeSetImageFill(Image? pImg, float fFill)
    {
        if (pImg.IsAlive())
        {
            pImg!.FillAmount = Mathx.Clamp01(fFill);
        }
    }

    public static void SafeSetSlider(Slider? pSlider, float fValue)
    {
        if (pSlider.IsAlive())
        {
            pSlider!.Value = fValue;
        }
    }

    /// <summary>Sets the group's alpha as given (not clamped).</summary>
    public static void SafeSetCanvasAlpha(AlphaGroup? pCanvas, float fAlpha)
    {
        if (pCanvas.IsAlive())
        {
            pCanvas!.Alpha = fAlpha;
        }
    }

    /// <summary>True when the nearest canvas at or above the rectangle renders in world space.</summary>
    public static bool ParentIsWorldCanvas(UiRect? pRectTransform) =>
        pRectTransform.IsAlive() && pRectTransform!.Object.FindInParent<Canvas>() is { IsWorldSpace: true };

    /// <summary>The canvas of the nearest rectangle ancestor that has one (the object's own is not considered).</summary>
    public static Canvas? GetRootCanvas(UiRect? pRectTransform)
    {
        if (!pRectTransform.IsAlive())
        {
            return null;
        }
        for (var parent = pRectTransform!.Parent as UiRect; parent != null; parent = parent.Parent as UiRect)
        {
            var canvas = parent.Object.Get<Canvas>();
            if (canvas != null)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <summary>The position clamped per component to 0 .. the rectangle's size.</summary>
    public static Vector2 ClampScreenPosByRectTransform(UiRect pRectTransform, Vector2 vScreenPos) =>
        vScreenPos.Clamp(Vector2.Zero, pRectTransform.LocalSize);

    public static string ReplaceKoreanJosa(string szSrc) => KoreanJosa.Replace(szSrc);
}
