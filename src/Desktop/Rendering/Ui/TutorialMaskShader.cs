namespace SeafoodPlant.Desktop;

/// <summary>
/// The tutorial overlay: its colour everywhere but a round see-through hole centred "_Center"
/// pixels from the screen centre, "_Silder" reference units across, with a soft edge and a faint
/// light rim so the eye finds it. A size of 0 leaves no hole.
/// </summary>
public static class TutorialMaskShader
{
    public static readonly UiShader Shader = new(TutorialPanel.MASK_MATERIAL, """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _Silder;
        uniform vec4 _Center;
        uniform vec2 _ScreenSize;
        uniform float _PixelsPerUnit;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            // Window pixels from the bottom-left corner, y up: the way our screen points count.
            float d = length(gl_FragCoord.xy - 0.5 * _ScreenSize - _Center.xy);
            float radius = 0.5 * max(_Silder, 0.0) * _PixelsPerUnit;
            float soft = 8.0 * _PixelsPerUnit;
            float open = radius > 0.0 ? 1.0 - smoothstep(radius - soft, radius, d) : 0.0;
            float rim = radius > 0.0 ? smoothstep(radius - soft, radius, d) * (1.0 - smoothstep(radius, radius + soft, d)) : 0.0;
            vec3 rgb = mix(base.rgb, vec3(0.75, 0.9, 1.0), 0.35 * rim);
            finalColor = vec4(rgb, base.a * (1.0 - open));
        }
        """,
        [new(TutorialPanel.SILDER, UiUniformKind.Float), new(TutorialPanel.CENTER, UiUniformKind.Vector4)]);
}
