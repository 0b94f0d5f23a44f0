namespace Torvane.UI.MainMenu;

/// <summary>The off-screen textures that the main menu's 3D stages draw into, made once for each visit of the menu.</summary>
public static class RenderTextures
{
    public const int c_equipment_rt_width = 1536;
    public const int c_equipment_rt_height = 1536;
    public const int c_collectibles_rt_width = 512;
    public const int c_collectibles_rt_height = 512;
    public const int c_tle_rt_width = 810;
    public const int c_tle_rt_height = 1080;
    public const int c_texture_depth = 24;

    /// <summary>Megabytes of memory below which the large textures are made at half their sides.</summary>
    public const int c_memory_downscale_limit = 1500;

    public static RenderTarget? s_equipmentMainRT;
    public static RenderTarget? s_collectiblesRT;
    public static RenderTarget? s_tleRT;
    public static int s_equipmentRTWidth, s_equipmentRTHeight, s_tleRTWidth, s_tleRTHeight;

    /// <summary>Makes the textures that are missing.</summary>
    /// <param name="memoryMegabytes">The machine's memory; the host's when none is given.</param>
    public static void TryInit(int? memoryMegabytes = null)
    {
        int memory = memoryMegabytes ?? Platform.Device.MemoryMegabytes;
        int divisor = memory < c_memory_downscale_limit ? 2 : 1;
        if (s_equipmentMainRT is null)
        {
            (s_equipmentRTWidth, s_equipmentRTHeight) = (c_equipment_rt_width / divisor, c_equipment_rt_height / divisor);
            s_equipmentMainRT = new RenderTarget(s_equipmentRTWidth, s_equipmentRTHeight, "RenderTexture_Main");
        }

        s_collectiblesRT ??= new RenderTarget(c_collectibles_rt_width, c_collectibles_rt_height, "RenderTexture_Collectibles");
        if (s_tleRT is null)
        {
            (s_tleRTWidth, s_tleRTHeight) = (c_tle_rt_width / divisor, c_tle_rt_height / divisor);
            s_tleRT = new RenderTarget(s_tleRTWidth, s_tleRTHeight, "RenderTexture_TLE");
        }
    }

    /// <summary>Releases every texture and forgets it.</summary>
    public static void Destroy()
    {
        s_equipmentMainRT?.Release();
        s_collectiblesRT?.Release();
        s_tleRT?.Release();
        (s_equipmentMainRT, s_collectiblesRT, s_tleRT) = (null, null, null);
    }

    public static RenderTarget? GetEquipmentMainRT() => s_equipmentMainRT;

    public static RenderTarget? GetCollectiblesRT() => s_collectiblesRT;

    public static RenderTarget? GetTleRT() => s_tleRT;
}
