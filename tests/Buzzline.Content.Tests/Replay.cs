using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game.Tests;

namespace Buzzline.Content.Tests;

/// <summary>Every stage played with its hint under one seed, reduced to one hash of where every body ended.</summary>
public static class Replay
{
    public const int Seed = 7;

    /// <summary>
    /// One line per stage, in catalogue order: its name and the hash of every body's pose and velocity when the attempt
    /// ended. Played last stage first when <paramref name="backwards"/>, so that no stage can lean on the one before.
    /// </summary>
    public static List<string> PlayEveryStage(bool backwards = false)
    {
        var catalogue = ContentPack.Load(AppContext.BaseDirectory).Catalogue;
        var stages = catalogue.chapters.SelectMany((chapter, c) => chapter.listStage.Select((_, s) => (c, s))).ToList();
        if (backwards) stages.Reverse();
        var lines = new List<string>();
        foreach (var (c, s) in stages)
        {
            using var play = new StagePlay(Seed);
            var stage = play.Load(c, s);
            play.Draw(play.HintPath());
            var won = play.PlayToEnd();
            lines.Add($"{stage.StageName} {(won ? "won" : "lost")} {BodyHash():x16}");
        }
        if (backwards) lines.Reverse();
        return lines;
    }

    /// <summary>FNV-1a over the exact bits of every body's position, rotation and velocity, in scene order.</summary>
    static ulong BodyHash()
    {
        var hash = 14695981039346656037UL;
        void Add(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var root in SceneManager.ActiveScene.Roots)
            foreach (var body in root.GetComponentsInChildren<Body2D>(includeInactive: true))
            {
                Vector3 position = body.Node.Position;
                Add(position.X);
                Add(position.Y);
                Add(body.Node.WorldEulerAngles.Z);
                Add(body.Velocity.X);
                Add(body.Velocity.Y);
                Add(body.AngularVelocity);
            }
        return hash;
    }
}
