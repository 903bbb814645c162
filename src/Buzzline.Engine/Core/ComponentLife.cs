namespace Buzzline.Engine;

/// <summary>Where a component stands in its life; destruction is the node graph's own flag, shared with nodes.</summary>
internal enum ComponentLife
{
    /// <summary>Made; its creation hook has not run (its node was never active).</summary>
    New,

    /// <summary>Created, not enabled, and never started.</summary>
    Created,

    /// <summary>Enabled and waiting for its before-first-frame hook.</summary>
    Enabled,

    /// <summary>Enabled and started: it gets the per-frame hooks.</summary>
    Running,

    /// <summary>Started once, then disabled; enabling it again does not start it again.</summary>
    Disabled,
}
