/*
 * Checks small pieces of the shell: finding an object by name, removing an object when its
 * animation state ends, and two loading components. The search runs on a bare tree of objects,
 * while the others are put on screen with the fixture's Show and driven by Advance or Frame. The
 * loading components publish themselves in a static me, through which the tests reach them.
 */
using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;
using Tavorine.Engine.UI;
using Tavorine.Shell;
using Tavorine.Tests.Storage;
using Tavorine.Tests.TestSupport;

namespace Tavorine.Tests.Shell;

public sealed class ShellPiecesTests : IDisposable
{
    private readonly EngineFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Two objects are called boca, and the first in depth-first order sits under the inactive
    /// capa. A search that skipped inactive objects, or went level by level, would find the other
    /// one.
    /// </summary>
    private static SceneObject Tree()
    {
        var parent = new SceneObject("Personaje");
        var hidden = new SceneObject("capa", parent);
        new SceneObject("boca", hidden);
        new SceneObject("ojos", parent);
        new SceneObject("boca", parent).Tag = "second";
        hidden.SetActive(false);
        return parent;
    }

    [Theory]
    [InlineData("Personaje", "(the parent itself)")]
    [InlineData("capa", "Personaje")]
    [InlineData("boca", "capa")]
    [InlineData("ojos", "Personaje")]
    [InlineData("nariz", null)]
    [InlineData("Boca", null)]
    public void EncontrarObjetoSearchesTheParentAndEveryDescendantDepthFirst(string name, string? foundUnder)
    {
        var found = EncontrarObjetoInactivo.EncontrarObjeto(Tree(), name);
        // The name alone cannot tell the two boca apart, so the parent's name is compared. The
        // root has no parent and gets a marker text, which keeps it distinct from not found.
        Assert.Equal(foundUnder, found == null ? null : found.Parent?.Name ?? "(the parent itself)");
        if (found != null) Assert.Equal(name, found.Name);
    }

    [Fact]
    public void EncontrarObjetoOfNoParentIsNone() => Assert.Null(EncontrarObjetoInactivo.EncontrarObjeto(null, "x"));

    [Fact]
    public void DestroyAnimationRemovesTheObjectWhenItsStateHasRun()
    {
        SceneObject coin = null!;
        fx.Show(root =>
        {
            coin = new SceneObject("coinPop", root);
            var animator = coin.AddComponent<Animator>();
            var state = animator.AddState(new AnimationState("Pop", 0.5f).With(Tween.Scale(0, 1)));
            state.Listeners.Add(new DestroyAnimation());
        });
        coin.GetComponent<Animator>()!.Play("Pop");
        // At 0.45 s the 0.5 s state is still running, so the coin must exist. The next step brings
        // the total to 0.55 s, past the end.
        fx.Advance(0.45f);
        Assert.NotNull(SceneObject.Find("coinPop"));
        fx.Advance(0.1f);
        Assert.Null(SceneObject.Find("coinPop"));
    }

    [Fact]
    public void TheBusyIndicatorPublishesItselfAndAnimatesUntilItsPictureIsHidden()
    {
        SceneObject picture = null!;
        Text label = null!;
        fx.Show(root =>
        {
            picture = new SceneObject("animImg", root);
            label = new SceneObject("texto", root).AddComponent(new Text { Content = "Loading" });
            new SceneObject("busy", root).AddComponent(new loadingAnim { animImg = picture, texto = label, activar = true });
        });
        Assert.NotNull(loadingAnim.me);
        Assert.Same(picture, loadingAnim.me.animImg);
        // The flag was set to true on creation and is already false, so it works as a trigger and
        // does not tell whether the animation runs.
        Assert.False(loadingAnim.me.activar);

        fx.Advance(0.5f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, picture.LocalRotation);
        Assert.StartsWith("Loading.", label.Content);

        loadingAnim.me.animImg!.SetActive(false);
        // The rotation is taken after hiding, so any later turn would show up as a difference.
        var turned = picture.LocalRotation;
        fx.Advance(0.5f);
        Assert.Equal(turned, picture.LocalRotation);
    }

    [Fact]
    public void LoadingAnim2LogsOnceEachTimeItIsSet()
    {
        using var log = new LogRecorder();
        fx.Show(root => new SceneObject("anim2", root).AddComponent(new LoadingAnim2 { activar = true }));
        Assert.False(LoadingAnim2.me!.activar);

        LoadingAnim2.me.activar = true;
        fx.Frame(3);
        // Exactly one message is expected in the whole test, so the three frames must not repeat
        // it.
        Assert.Equal(["entro??"], log.Debugs);
        Assert.False(LoadingAnim2.me.activar);
    }
}
