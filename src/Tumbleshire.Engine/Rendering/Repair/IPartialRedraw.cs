using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering.Repair;

/// <summary>
/// A drawing back-end that can keep the last frame's picture and draw a frame over it only where it
/// changed. Worth it where filling pixels is what a frame costs (a software rasteriser).
/// </summary>
public interface IPartialRedraw
{
    /// <summary>Whether frames can be drawn in parts here at all.</summary>
    bool CanDrawInParts { get; }

    /// <summary>True while the last frame's picture is still there, whole, to be drawn over.</summary>
    bool KeepsLastFrame { get; }

    /// <summary>
    /// True when the last frame was drawn in parts that do not quite match the rest of the picture
    /// (a pass's kept picture began or stopped standing in for it, and the two differ at a few edge
    /// pixels): the next frame should be drawn whole.
    /// </summary>
    bool WantsWholeFrame { get; }

    /// <summary>
    /// Starts a frame that is drawn only within these canvas rectangles, over the last one's
    /// picture; with none, nothing changed and the frame only ends. <see cref="IRenderer.EndFrame"/>
    /// ends it and shows the rectangles.
    /// </summary>
    void BeginFrameIn(Color clear, IReadOnlyList<RectF> areas);

    /// <summary>
    /// Draws what follows only into one of the frame's rectangles, from the frame's clear up: the
    /// frame's draws come once for each rectangle.
    /// </summary>
    void BeginArea(int index);

    /// <summary>
    /// Said just before a camera pass that is the same as the pass in its place the frame before (the
    /// same camera, light and shapes, with the same kinds of pass before it): a picture kept of it may
    /// stand in without its shapes being gathered again. Its shapes still follow, and may be ignored.
    /// </summary>
    bool NextPassAsBefore { set; }

    /// <summary>Whether frames go to the screen; off, they are only drawn (to check one against another).</summary>
    bool Shows { get; set; }

    /// <summary>The picture the last frame left, as RGBA rows, for comparing; null when it cannot be read.</summary>
    byte[]? ReadPicture(out int width);
}
