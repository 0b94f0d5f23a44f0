namespace Torvane.Engine;

/// <summary>What the engine asks of the graphics card between frames.</summary>
public interface IRenderDevice
{
    /// <summary>Plays a list whose passes all draw into render targets.</summary>
    void Render(SceneList list);

    /// <summary>
    /// Plays a list of one pass into a render target over <paramref name="parts"/> calls, each an equal share of its solid
    /// things, made with the same list in later frames: the first clears, and the last draws the sky and what is seen through
    /// after its share and finishes the picture. Nothing else may draw into the target between them. A list of several passes
    /// is drawn whole by the last.
    /// </summary>
    /// <param name="part">Which share this call draws, counted from 0.</param>
    void Render(SceneList list, int part, int parts);

    /// <summary>
    /// Does the work that a list's passes share, its shadows above all, ahead of its <see cref="Render"/>: that finds it done
    /// while the list's shadows are the same.
    /// </summary>
    void Prepare(SceneList list);

    /// <summary>
    /// Makes the next shader program that a list's passes would draw with and the driver doesn't hold yet: made as the list is
    /// first drawn, the programs of a whole scenery would take that frame several times over. Call it once a frame.
    /// </summary>
    /// <returns>Whether the driver held them all already, so that nothing was made.</returns>
    bool Warm(SceneList list);

    /// <summary>Copies the target's picture out as premultiplied RGBA, the top row first.</summary>
    void Read(RenderTarget target, Span<byte> pixels);

    /// <summary>Frees the card's copy of a target.</summary>
    void Release(RenderTarget target);

    /// <summary>Makes a compressed copy of a target's picture, aside from the frame, for it to be parked quickly later.</summary>
    void KeepCopy(RenderTarget target);

    /// <summary>Frees the card's copy of a target but keeps its picture, compressed, to put back when it is next drawn.</summary>
    void Park(RenderTarget target);

    /// <summary>The compressed copy of a target's picture as an image file, once it has been made; none before.</summary>
    byte[]? KeptFile(RenderTarget target);

    /// <summary>
    /// Parks a target with a picture from an image file that <see cref="KeptFile"/> gave, without drawing it: it reaches the
    /// card when it is next drawn.
    /// </summary>
    /// <returns>False, and nothing kept, when the file is not a picture of the target's size.</returns>
    bool ParkFile(RenderTarget target, byte[] file);

    /// <summary>
    /// Lets go at once of the driver's copies whose originals have been collected, and of the C heap's free pages, rather than
    /// at the next of the sweeps that the frames make every few seconds.
    /// </summary>
    void Sweep();

    /// <summary>
    /// Frees, over the next few frames, what the card keeps for drawing that no longer happens, such as the programs of a
    /// scene that has closed. A later frame that needs them again makes them anew.
    /// </summary>
    void LetGo();

    /// <summary>
    /// Deletes at once the shader programs that no frame has drawn with since <see cref="LetGo"/> last began its round, and
    /// lets go of the copies whose originals have been collected: for a scene that is about to draw its first frame, so that
    /// the driver never holds the closed scene's programs beside the new one's.
    /// </summary>
    void LetGoNow();

    /// <summary>
    /// Puts what has been written into a texture on the card now, ahead of the frame that first draws it: that frame has
    /// nothing to upload, and the texture's blocks are let go of here, in a frame that can spare the time, rather than there.
    /// </summary>
    void Upload(Texture texture);
}
