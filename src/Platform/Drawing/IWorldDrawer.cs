namespace Botworks.Platform.Drawing;

/// <summary>
/// What a backend implements to draw the world; each renderer calls the one method of its kind
/// (<see cref="Renderer.DrawWith"/>), in the draw order of the <see cref="DrawList"/>.
/// </summary>
public interface IWorldDrawer
{
    void DrawSprite(SpriteRenderer renderer);
    void DrawLine(LineRenderer renderer);
    void DrawParticles(ParticleEffect effect);
    void DrawText(WorldText text);
    void DrawMesh(MeshRenderer2D mesh);
    void DrawMeshView(MeshView3D view);
}
