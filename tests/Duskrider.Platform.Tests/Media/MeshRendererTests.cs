using System.Numerics;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class MeshRendererTests
{
    [Fact]
    public void A_copy_owns_its_materials_so_changing_them_leaves_the_original_alone()
    {
        MeshRenderer original = null!;
        var world = TestWorld.Create(w =>
        {
            original = w.CreateObject("Road").AddComponent<MeshRenderer>();
            original.Materials.Add(new Material { Texture = "kerb" });
            original.Material.Texture = "asphalt";
            original.Material.SetTextureOffset(Material.MainTexture, new Vector2(0.5f, 0));
        });

        var copy = world.Copy(original.Owner, Vector3.UnitX, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        copy.Material.SetTextureOffset(Material.MainTexture, new Vector2(0, 2));
        copy.Material.SetTextureOffset("_BumpMap", Vector2.One);
        copy.Materials[1].Color = Color.Black;

        Assert.Equal(["asphalt", "kerb"], copy.Materials.Select(m => m.Texture));
        Assert.Equal(new Vector2(0.5f, 0), original.Material.GetTextureOffset(Material.MainTexture));
        Assert.Equal(Vector2.Zero, original.Material.GetTextureOffset("_BumpMap"));
        Assert.Equal(Color.White, original.Materials[1].Color);
        Assert.Equal(new Vector2(0, 2), copy.Material.GetTextureOffset(Material.MainTexture));
    }
}
