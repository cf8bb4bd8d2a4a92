/*
 * Checks when renderers share a material and when each has its own. Copying an object gives the
 * new renderer separate materials, while assigning a material or a list leaves renderers on the
 * same instance until one asks for its own. Both tests change one side and read the other to see
 * whether the change leaked.
 */
using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class MeshRendererTests
{
    [Fact]
    public void A_copy_owns_its_materials_so_changing_them_leaves_the_original_alone()
    {
        MeshRenderer original = null!;
        using var world = TestWorld.Create(w =>
        {
            original = w.CreateObject("Road").AddComponent<MeshRenderer>();
            // Lands behind the material the renderer already has, so kerb is at index 1 and
            // Material stands for index 0.
            original.Materials.Add(new Material { Texture = "kerb" });
            original.Material.Texture = "asphalt";
            original.Material.SetTextureOffset(Material.MainTexture, new Vector2(0.5f, 0));
        });

        var copy = world.Copy(original.Owner, Vector3.UnitX, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        copy.Material.SetTextureOffset(Material.MainTexture, new Vector2(0, 2));
        copy.Material.SetTextureOffset("_BumpMap", Vector2.One);
        // Changed through the list to show that materials after the first are copied too.
        copy.Materials[1].Color = Color.Black;

        Assert.Equal(["asphalt", "kerb"], copy.Materials.Select(m => m.Texture));
        Assert.Equal(new Vector2(0.5f, 0), original.Material.GetTextureOffset(Material.MainTexture));
        // An offset never set reads as zero, so the copy's entry did not reach the source.
        Assert.Equal(Vector2.Zero, original.Material.GetTextureOffset("_BumpMap"));
        Assert.Equal(Color.White, original.Materials[1].Color);
        Assert.Equal(new Vector2(0, 2), copy.Material.GetTextureOffset(Material.MainTexture));
    }

    [Fact]
    public void Own_materials_are_copies_made_once_so_a_material_handed_to_two_renderers_changes_on_one_alone()
    {
        var shared = new Material { Texture = "neon", TextureRepeat = new Vector2(4, 1) };
        shared.SetTextureOffset(Material.MainTexture, new Vector2(0.25f, 0));
        MeshRenderer sign = null!, wall = null!;
        using var world = TestWorld.Create(w =>
        {
            sign = w.CreateObject("Sign").AddComponent<MeshRenderer>();
            wall = w.CreateObject("Wall").AddComponent<MeshRenderer>();
            sign.Material = shared;
            wall.Materials = sign.Materials;
        });

        // The first read replaces the shared material with a copy. Later reads return that same
        // copy, so changes made through it are kept.
        var own = sign.OwnMaterials;
        own[0].SetTextureOffset(Material.MainTexture, new Vector2(-3, 0));

        Assert.Same(own[0], sign.OwnMaterials[0]);
        Assert.Same(own[0], sign.Material);
        // The wall was given the sign's list, yet must not see the replacement made for the sign.
        Assert.Same(shared, wall.Material);
        Assert.Equal(new Vector2(0.25f, 0), shared.GetTextureOffset(Material.MainTexture));
        Assert.Equal(("neon", new Vector2(4, 1)), (own[0].Texture, own[0].TextureRepeat));
        Assert.Equal(new Vector2(-3, 0), sign.Material.GetTextureOffset(Material.MainTexture));
    }
}
