using Tavorine.Engine.Core;
using Tavorine.Engine.Pictures;
using Tavorine.Engine.UI;

namespace Tavorine.Editor;

/// <summary>The pictures every part shares: the blank picture and the plain hands, and the three hand images.</summary>
public sealed class PartesRef : Component
{
    public static PartesRef? current { get => Ambient.Get<PartesRef>(); set => Ambient.Set(value); }

    /// <summary>The blank picture; its name is "mascara".</summary>
    public Sprite? mascara;
    public Sprite? ManosSimples;
    public SceneObject[] Manos = [];

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    /// <summary>The first hand image shows the plain hands, the other two the blank picture.</summary>
    public void ponerManosSimples()
    {
        for (int i = 0; i < Manos.Length; i++)
        {
            var img = Manos[i].GetComponent<Image>();
            if (img != null) img.Sprite = i == 0 ? ManosSimples : mascara;
        }
    }
}
