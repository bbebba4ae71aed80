namespace Orvane.Core.Gui;

public sealed partial class KawaseBlur
{
    /// <summary>The blur itself, and the pictures that it has made, each under the type of its screen.</summary>
    public sealed class CustomRenderPass(KawaseBlurSettings settings)
    {
        private const string OFFSET = "_offsetKawaseBlur";
        private const float SHRINKING_OFFSET = 1.5f;

        private readonly Material m_BlurMaterialColor = settings.BlurMaterialColor.Copy();
        private readonly Dictionary<Type, RenderTarget> m_RenderTextures = [];

        // The screens whose pictures have been published and are still kept, the one published last at the end.
        private readonly List<Type> m_Published = [];
        private Type? m_CurrentDescriptor;

        public void SetColor(Color color) => m_BlurMaterialColor.Set(Material.COLOR, color);

        /// <summary>Says whom the next blur is for, and answers whether they have a picture already.</summary>
        public bool SetTarget(Type descriptor)
        {
            m_CurrentDescriptor = descriptor;
            return m_RenderTextures.ContainsKey(descriptor);
        }

        public void SetGlobalTexture(Type descriptor)
        {
            if (!m_RenderTextures.TryGetValue(descriptor, out var picture))
                return;

            ShaderProperties.Global.Set(settings.TargetName, picture);
            m_Published.Remove(descriptor);
            m_Published.Add(descriptor);
        }

        /// <summary>
        /// Drops the picture of a screen. If it is the one on show, the one published before it comes back, as that
        /// is of a screen that is still there underneath.
        /// </summary>
        public void ReleaseTarget(Type descriptor)
        {
            if (!m_RenderTextures.Remove(descriptor, out var picture))
                return;

            m_Published.Remove(descriptor);
            if (ShaderProperties.Global.FindImage(settings.TargetName) == picture)
            {
                var previous = m_Published.Count > 0 ? m_RenderTextures[m_Published[^1]] : null;
                ShaderProperties.Global.Set(settings.TargetName, previous);
            }

            picture.Dispose();
        }

        internal void Deinit() => m_RenderTextures.Keys.ToList().ForEach(ReleaseTarget);

        internal void Execute(RenderTarget frame)
        {
            var downsample = Math.Max(1, settings.Downsample);
            var from = frame.CreateAlike(frame.Width / downsample, frame.Height / downsample);
            var to = from.CreateAlike(from.Width, from.Height);

            Copy(frame, from, m_BlurMaterialColor, SHRINKING_OFFSET);
            for (var pass = 2; pass < settings.BlurPasses; pass++)
            {
                Copy(from, to, settings.BlurMaterial, pass - 0.5f);
                (from, to) = (to, from);
            }

            Copy(from, settings.CopyToFramebuffer ? frame : to, settings.BlurMaterial, settings.BlurPasses - 0.5f);
            from.Dispose();
            Keep(to);
        }

        private static void Copy(RenderTarget from, RenderTarget to, Material material, float offset)
        {
            ShaderProperties.Global.Set(OFFSET, offset);
            to.CopyFrom(from, material);
        }

        private void Keep(RenderTarget picture)
        {
            if (settings.CopyToFramebuffer || m_CurrentDescriptor == null)
            {
                picture.Dispose();
                return;
            }

            ReleaseTarget(m_CurrentDescriptor);
            m_RenderTextures[m_CurrentDescriptor] = picture;
        }
    }
}
