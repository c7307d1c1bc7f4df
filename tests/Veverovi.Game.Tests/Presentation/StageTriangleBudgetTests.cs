using Veverovi.Engine.Hosting;
using Veverovi.Engine.Raylib;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>
/// The stage holds 60 frames a second under a software renderer only while it draws few enough triangles;
/// these cases keep every character inside that budget, untouched and with every procedure done, so a new
/// look or a denser mesh that would cost the frame rate is caught here rather than by a player.
/// </summary>
public sealed class StageTriangleBudgetTests
{
    // The busiest character, made over, draws about 50,000 triangles at 60 to 70 frames a second under llvmpipe.
    private const int TriangleBudget = 55_000;

    private static readonly GameContent Content = ShippedStudio.Content;

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void A_character_on_stage_draws_within_the_budget_before_and_after_its_makeover(int index)
    {
        var host = new PresentationHost();
        var studio = ShippedStudio.Build();
        host.Frame();
        studio.Show(index);
        host.Run(1f);

        var untouched = DrawnTriangles(host, studio.slots[index].rig!, index, fill: 0f);
        var madeOver = DrawnTriangles(host, studio.slots[index].rig!, index, fill: 1f);

        Assert.InRange(untouched, 1, TriangleBudget);
        Assert.InRange(madeOver, 1, TriangleBudget);
    }

    /// <summary>
    /// Fills every element of the character to <paramref name="fill"/> as a loaded game does, then counts the
    /// triangles of every part the studio camera sees whose material can show a pixel at all.
    /// </summary>
    private static int DrawnTriangles(PresentationHost host, CharacterRig rig, int index, float fill)
    {
        foreach (var element in Content.characters[index].elements)
        {
            rig.Apply(element.elementType, (long)(element.cellMaxLimit * fill), element.cellMaxLimit, silentUpdate: true);
        }
        host.Run(2f);
        return VisibleTriangles(host.Host);
    }

    private static int VisibleTriangles(GameHost host) =>
        host.Scenes.FindObjectsOfType<Renderer>()
            .Where(renderer => renderer.isVisible && renderer.sharedMaterial is { } material && !MaterialCoverage.DropsEveryFragment(material))
            .Sum(renderer => MeshOf(renderer)?.triangles.Count / 3 ?? 0);

    private static Mesh? MeshOf(Renderer renderer) => renderer switch
    {
        SkinnedMeshRenderer skinned => skinned.sharedMesh,
        _ => renderer.GetComponent<MeshFilter>()?.mesh,
    };
}
