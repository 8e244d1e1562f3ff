namespace Tetherfall.Engine.Hosting;

/// <summary>Something the backend does once a frame after drawing, such as bringing sound voices in line with their models.</summary>
public interface IFrameOutput
{
    void Present();
}
