using Tavorine.Engine.Animation;
using Tavorine.Engine.Core;

namespace Tavorine.Editor;

/// <summary>
/// Gives characters their idle life: blinking eyes, glancing irises and flapping wings under animation
/// controllers with the flag "Cicloo", a breath of the whole character and swaying back hair and pigtails.
/// Every character gets a phase and a random stream of its own, so characters side by side never move together.
/// </summary>
public static class LivelyCharacters
{
    private const float GoldenFraction = 0.618034f;

    /// <summary>The parts whose idle movement is a sway.</summary>
    public static readonly string[] SwayingHair = ["cabelloAtras", "colitas"];

    /// <summary>
    /// Adds the idle movements to a character: <paramref name="character"/> is the object holding its layer
    /// objects ("Personaje" in the editor, a placed copy in the scene).
    /// </summary>
    public static void Animate(SceneObject character)
    {
        int n = Ambient.Shared<RunState>().Animated++;
        float phase = n * GoldenFraction % 1f;
        // Seeds spread over the whole range: seeded streams from nearby seeds start much alike.
        var random = new Random(unchecked((int)((uint)(n + 1) * 2654435761u)));
        character.AddComponent(new IdleBreathing { Phase = phase * IdleBreathing.Period });
        foreach (var hair in SwayingHair)
            character.FindChild(hair)?.AddComponent(new HairSway { Phase = phase * HairSway.Period });
        if (character.FindChild("ojos") is { } eyes)
        {
            Controlled(eyes, new EyeBlink { random = new Random(random.Next()) });
            if (eyes.FindChild("ojos_0") is { } irises) Controlled(irises, new PupilGlance { random = new Random(random.Next()) });
        }
        if (character.FindChild("alas") is { } wings) Controlled(wings, new WingFlap { Phase = phase * WingFlap.Period });
    }

    private static void Controlled(SceneObject part, CycleAnimation animation)
    {
        var controller = part.GetComponent<Animator>() ?? part.AddComponent<Animator>();
        controller.SetBool(CycleAnimation.Flag, true);
        animation.controller = controller;
        part.AddComponent(animation);
    }

    /// <summary>Sets the flag "Cicloo" of the eyes', irises' and wings' controllers of every character shown.</summary>
    public static void SetCycling(bool on)
    {
        foreach (var animation in Runtime.Current.FindComponents<CycleAnimation>())
            animation.controller?.SetBool(CycleAnimation.Flag, on);
    }

    /// <summary>
    /// Puts every character in its rest pose with open eyes and holds it so through the next frame: a picture of
    /// the screen taken at the end of this frame or the next shows them crisp.
    /// </summary>
    public static void HoldStill()
    {
        if (!Runtime.IsStarted) return;
        Ambient.Shared<RunState>().Hold = (Runtime.Current, Runtime.Current.Time.FrameCount + 1);
        foreach (var motion in Runtime.Current.FindComponents<IdleMotion>()) motion.Rest();
    }

    /// <summary>True while a picture is being taken.</summary>
    public static bool HeldStill =>
        Runtime.IsStarted && Ambient.Get<RunState>()?.Hold is var (run, through) && run == Runtime.Current
        && Runtime.Current.Time.FrameCount <= through;

    /// <summary>What a run keeps between calls: the characters animated so far and the hold on their movements.</summary>
    private sealed class RunState
    {
        public int Animated { get; set; }

        /// <summary>The runtime that asked for the hold, and the last frame it covers; a later runtime is not held.</summary>
        public (Runtime Run, long ThroughFrame)? Hold { get; set; }
    }
}
