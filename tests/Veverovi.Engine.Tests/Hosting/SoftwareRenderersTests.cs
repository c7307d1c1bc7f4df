/*
 * Checks that a graphics renderer is recognised as software or hardware from its name string
 * alone.
 */
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.Tests.Hosting;

public class SoftwareRenderersTests
{
    /// <summary>
    /// LLVM appears in both a software and a hardware name, and Mesa in a hardware one, so neither
    /// word is enough to decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void Only_renderers_that_draw_on_the_processor_count_as_software(string name, bool software)
    {
        Assert.Equal(software, SoftwareRenderers.IsSoftware(name));
    }
}
