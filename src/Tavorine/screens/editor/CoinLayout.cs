using System.Numerics;
using Tavorine.Art.Interface;
using Tavorine.Economy;
using Tavorine.Editor;
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Screens.Kit;

namespace Tavorine.Screens.Editor;

/// <summary>The coin balance at the top of the editor (a tap opens the store) and the "+N" pop of coins just earned.</summary>
public static class CoinLayout
{
    /// <summary>Where the store's header shows the balance; the "+N" pop rises beside it.</summary>
    public static readonly Vector2 PillAt = new(-40, Canvas.Height / 2 - 100);

    /// <summary>The editor's balance, in the second row of the top bar, left of the photo button.</summary>
    private static readonly Vector2 EditorPillAt = new(ToolLayout.SideX - ToolLayout.ToolSize / 2 - 24 - PillWidth / 2, ToolLayout.SecondRowY);

    public const float PillWidth = 250f;
    public const float PillHeight = 96f;

    /// <summary>The lower edge of the editor's balance, on the canvas.</summary>
    public const float EditorPillBottom = ToolLayout.TopBarY + ToolLayout.SecondRowY - PillHeight / 2;

    /// <summary>The editor's balance, the button that opens the store, and the pop above every panel.</summary>
    public static void Build(SceneObject bar, SceneObject canvas, ControlJuego control)
    {
        var pill = Ui.Button(bar, "btnMonedas", InterfacePictures.SecondaryButton, EditorPillAt.X, EditorPillAt.Y, PillWidth, PillHeight,
                             control.mostrarTienda, sliced: true).SceneObject;
        var balance = Pill(pill);
        Ui.Picture(pill, "Tienda", InterfacePictures.IconStore, PillWidth / 2 - 44, 0, 56, 56).PreserveAspect = true;
        pill.AddComponent(new CurrencyController { textoMonedas = balance, coinsAnimacion = Pop(canvas) });
    }

    /// <summary>The coin picture and the balance text inside a pill.</summary>
    public static Text Pill(SceneObject pill)
    {
        Ui.Picture(pill, "Moneda", InterfacePictures.Coin, -PillWidth / 2 + 46, 2, 66, 66).PreserveAspect = true;
        var balance = Ui.Label(pill, "textoMonedas", "", -6, 4, 110, PillHeight - 20, Theme.HeadingSize - 8, Theme.Ink, bold: true);
        balance.ShrinkToFit = true;
        return balance;
    }

    /// <summary>"+N" rising and fading beside the store's balance; hidden until coins are earned.</summary>
    private static SceneObject Pop(SceneObject canvas)
    {
        var pop = Ui.Node(canvas, "coinsAnimacion", PillAt.X + 240, PillAt.Y - 10, 260, 100);
        var text = Ui.Label(pop, "Text", "", 0, 0, 260, 100, Theme.TitleSize, Theme.White, bold: true);
        text.Outline = Theme.Ink;
        var animator = pop.AddComponent<Animator>();
        animator.AddState(new AnimationState("Aparecer", 1.4f).With(
            new Tween { Property = AnimatedProperty.Scale, From = new(0.4f, 0.4f, 1), To = new(1, 1, 1), Ease = Ease.OutBack, Span = 0.25f },
            Tween.Move(Vector2.Zero, new(0, 60), Ease.OutCubic),
            new Tween { Property = AnimatedProperty.Alpha, From = new(1, 0, 0), To = new(0, 0, 0), Ease = Ease.InCubic, Start = 0.6f, Span = 0.4f })
            .Then("Oculto"));
        // Back to its resting place, so the next pop rises from the same spot.
        animator.AddState(new AnimationState("Oculto", 0f).With(Tween.Move(new(0, 60), Vector2.Zero)))
            .Listeners.Add(new SetActiveOnEnter(pop, false));
        animator.AddTrigger(CurrencyController.AppearTrigger, "Aparecer");
        pop.SetActive(false);
        return pop;
    }
}
