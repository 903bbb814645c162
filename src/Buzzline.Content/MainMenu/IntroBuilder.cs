using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The main menu's intro in the world: the dog on the grass edge of the backdrop, the bee, and the intro that plays
/// them. The dog starts on the right, where each cycle leaves it.
/// </summary>
public static class IntroBuilder
{
    /// <summary>The grass edge of the menu backdrop, where the paws stand.</summary>
    const float GroundY = -6.05f;
    const float StartX = 4f;

    /// <summary>The dog's node sits this high above the paws, in the figure's middle, so the final spin turns about it.</summary>
    const float MiddleHeight = 0.7f;

    public static IntroManager Build(ContentAssets assets)
    {
        var root = new SceneNode("Intro");
        var dog = new SceneNode("Dog", root) { LocalPosition = new Vector3(StartX, GroundY + MiddleHeight, 0f) };
        var paws = new SceneNode("Paws", dog) { LocalPosition = new Vector3(0f, -MiddleHeight, 0f) };
        var rig = MenuDogRig.Build(assets, paws);
        var (flight, beeBody) = MenuBeeBuilder.Build(assets, root);

        var intro = root.AddComponent<IntroManager>();
        intro.dogNode = dog;
        intro.anim = rig.Animation;
        intro.target = beeBody;
        intro.eyeConstraint = rig.Eyes;
        intro.beginPos = rig.EyeRest;
        intro.radius = MenuDogRig.EyeTravel;
        intro.beeAnim = flight;

        AddStateSwitches(dog, rig);
        return intro;
    }

    // The intro's skeletal play draws the dog; these machines only hold its states, so a switch never fights it.
    static void AddStateSwitches(SceneNode dog, MenuDogRig rig)
    {
        var switches = dog.AddComponent<UIMainMenuAnimationManager>();
        switches._wuffelAnim = StateMachine(dog, ("Notice", "isNotice"), ("Run", "isRun"), ("Hurt", "isHurt"), ("Hurted", "isHurted"));
        switches._bodyAnim = StateMachine(rig.Figure.Find("Skeleton/Body")!, ("Notice", "isNotice"), ("Run", "isRun"), ("Hurted", "isHurted"));
        switches._faceAnim = StateMachine(rig.Figure.Find("Skeleton/Head")!, ("Notice", "isNotice"), ("Hurt", "isHurt"));
    }

    /// <summary>"Idle" first; a state is entered from "Idle" while its parameter is on, and left for "Idle" when it goes off.</summary>
    static AnimStateMachine StateMachine(SceneNode node, params (string State, string Parameter)[] states)
    {
        var machine = node.AddComponent<AnimStateMachine>();
        machine.AddState("Idle", new AnimationClip("Idle"));
        foreach (var (state, parameter) in states)
        {
            machine.AddState(state, new AnimationClip(state));
            machine.AddTransition("Idle", state, parameter, true);
            machine.AddTransition(state, "Idle", parameter, false);
        }
        return machine;
    }
}
