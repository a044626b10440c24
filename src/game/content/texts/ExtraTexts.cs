/*
 * Holds interface texts in ten languages in one static table and looks them up by key and language
 * number. A key leads to an array of translations, and the language number is the position in that
 * array, so the order of the entries is what ties a text to its language. Get is the lookup to
 * use: it falls back to English for a language number outside the row and to the key itself for an
 * unknown key, so a gap shows up on screen and does not stop the game. The table is built once,
 * when the class is first used, and needs no loading step.
 */
namespace Gravelpeak.Content.Texts;

/// <summary>
/// Texts the shipped language table has no place for (the desktop settings, the driving keys, a few
/// captions and buttons of our own), one line per language in the table's numbering: English, Turkish, German, French,
/// Spanish, Portuguese, Italian, Russian, Polish, Dutch.
/// </summary>
public static class ExtraTexts
{
    /// <summary>
    /// Position decides the language, so a new row needs its entries in the order English, Turkish,
    /// German, French, Spanish, Portuguese, Italian, Russian, Polish, Dutch; one left out in the
    /// middle shifts all later languages. Keys are matched exactly, with case and spaces: "Left" is
    /// not "left". A key written twice does not fail, the later row replaces the earlier. Rows with
    /// {0} are templates the caller must fill, and each translation needs the placeholder. Amounts
    /// and key names, such as the 2000 entry or F11, are plain text to be changed in all ten
    /// languages.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Lines = new Dictionary<string, string[]>
    {
        ["game"] = ["GAME", "OYUN", "SPIEL", "JEU", "JUEGO", "JOGO", "GIOCO", "ИГРА", "GRA", "SPEL"],
        ["desktop"] = ["WINDOW AND SOUND", "PENCERE VE SES", "FENSTER UND TON", "FENÊTRE ET SON", "VENTANA Y SONIDO", "JANELA E SOM", "FINESTRA E AUDIO", "ОКНО И ЗВУК", "OKNO I DŹWIĘK", "VENSTER EN GELUID"],
        ["keys"] = ["DRIVING KEYS", "SÜRÜŞ TUŞLARI", "FAHRTASTEN", "TOUCHES DE CONDUITE", "TECLAS DE CONDUCCIÓN", "TECLAS DE CONDUÇÃO", "TASTI DI GUIDA", "КЛАВИШИ ВОЖДЕНИЯ", "KLAWISZE JAZDY", "RIJTOETSEN"],
        ["window"] = ["Window", "Pencere", "Fenster", "Fenêtre", "Ventana", "Janela", "Finestra", "Окно", "Okno", "Venster"],
        ["window size"] = ["Window size", "Pencere boyutu", "Fenstergröße", "Taille", "Tamaño", "Tamanho", "Dimensioni", "Размер окна", "Rozmiar okna", "Venstergrootte"],
        ["vsync"] = ["Vsync", "Dikey eşitleme", "VSync", "Synchro V", "Sincronía V", "Sincronia V", "Sincronia V", "Верт. синхр.", "Synchr. pionowa", "VSync"],
        ["volume"] = ["Volume", "Ses düzeyi", "Lautstärke", "Volume", "Volumen", "Volume", "Volume", "Громкость", "Głośność", "Volume"],
        ["windowed"] = ["Windowed", "Pencerede", "Fenster", "Fenêtré", "En ventana", "Em janela", "In finestra", "В окне", "W oknie", "In venster"],
        ["fullscreen"] = ["Fullscreen", "Tam ekran", "Vollbild", "Plein écran", "Pantalla completa", "Ecrã inteiro", "Schermo intero", "Весь экран", "Pełny ekran", "Volledig scherm"],
        ["command line"] =
        [
            "(command line)", "(komut satırı)", "(Befehlszeile)", "(ligne de commande)", "(línea de comandos)",
            "(linha de comandos)", "(riga di comando)", "(командная строка)", "(wiersz poleceń)", "(opdrachtregel)",
        ],
        ["on"] = ["On", "Açık", "An", "Oui", "Sí", "Sim", "Sì", "Вкл.", "Wł.", "Aan"],
        ["off"] = ["Off", "Kapalı", "Aus", "Non", "No", "Não", "No", "Выкл.", "Wył.", "Uit"],
        ["note"] =
        [
            "F11 also switches fullscreen. The window size is used while windowed.",
            "F11 de tam ekrana geçer. Pencere boyutu pencere modunda kullanılır.",
            "F11 schaltet auch auf Vollbild. Die Fenstergröße gilt im Fenstermodus.",
            "F11 bascule aussi en plein écran. La taille sert en mode fenêtré.",
            "F11 también cambia a pantalla completa. El tamaño se usa en ventana.",
            "F11 também muda para ecrã inteiro. O tamanho é usado em janela.",
            "F11 passa anche a schermo intero. Le dimensioni valgono in finestra.",
            "F11 тоже включает весь экран. Размер окна действует в оконном режиме.",
            "F11 też włącza pełny ekran. Rozmiar okna działa w trybie okna.",
            "F11 schakelt ook naar volledig scherm. De grootte geldt in venstermodus.",
        ],
        ["Throttle"] = ["Throttle", "Gaz", "Gas", "Accélérer", "Acelerar", "Acelerar", "Accelera", "Газ", "Gaz", "Gas"],
        ["Brake"] = ["Brake", "Fren", "Bremse", "Freiner", "Frenar", "Travar", "Frena", "Тормоз", "Hamulec", "Remmen"],
        ["Left"] = ["Steer left", "Sola dön", "Links lenken", "Tourner à gauche", "Girar a la izquierda", "Virar à esquerda", "Sterza a sinistra", "Руль влево", "Skręt w lewo", "Links sturen"],
        ["Right"] = ["Steer right", "Sağa dön", "Rechts lenken", "Tourner à droite", "Girar a la derecha", "Virar à direita", "Sterza a destra", "Руль вправо", "Skręt w prawo", "Rechts sturen"],
        ["StartEngine"] = ["Start engine", "Motoru çalıştır", "Motor starten", "Démarrer", "Arrancar", "Ligar o motor", "Avvia motore", "Запуск двигателя", "Uruchom silnik", "Motor starten"],
        ["GearUp"] = ["Gear up", "Vites yükselt", "Hochschalten", "Rapport +", "Subir marcha", "Subir mudança", "Marcia su", "Передача вверх", "Bieg w górę", "Opschakelen"],
        ["GearDown"] = ["Gear down", "Vites düşür", "Runterschalten", "Rapport -", "Bajar marcha", "Baixar mudança", "Marcia giù", "Передача вниз", "Bieg w dół", "Terugschakelen"],
        ["Camera"] = ["Camera view", "Kamera", "Kamera", "Caméra", "Cámara", "Câmara", "Telecamera", "Камера", "Kamera", "Camera"],
        ["Rope"] = ["Rope", "Halat", "Seilwinde", "Treuil", "Cabrestante", "Guincho", "Verricello", "Трос", "Wyciągarka", "Lier"],
        ["Differential"] = ["Differential lock", "Diferansiyel kilidi", "Differenzialsperre", "Blocage du différentiel", "Bloqueo del diferencial", "Bloqueio do diferencial", "Blocco differenziale", "Блокировка дифф.", "Blokada dyferencjału", "Sperdifferentieel"],
        ["Winch"] = ["Attach rope", "Halatı bağla", "Seil anhängen", "Accrocher le câble", "Enganchar cable", "Prender o cabo", "Aggancia cavo", "Зацепить трос", "Zaczep linę", "Kabel vastmaken"],
        ["PullMore"] = ["Winch pull +", "Çekiş +", "Zugkraft +", "Traction +", "Tracción +", "Tração +", "Trazione +", "Тяга +", "Naciąg +", "Trekkracht +"],
        ["PullLess"] = ["Winch pull -", "Çekiş -", "Zugkraft -", "Traction -", "Tracción -", "Tração -", "Trazione -", "Тяга -", "Naciąg -", "Trekkracht -"],
        ["default keys"] = ["Default keys", "Varsayılan tuşlar", "Standardtasten", "Touches par défaut", "Teclas por defecto", "Teclas predefinidas", "Tasti predefiniti", "Клавиши по умолчанию", "Domyślne klawisze", "Standaardtoetsen"],
        ["subtitle"] =
        [
            "HEAVY HAULING OFF THE ROAD", "YOL DIŞINDA AĞIR YÜK", "SCHWERTRANSPORT IM GELÄNDE", "TRANSPORT LOURD HORS PISTE",
            "CARGA PESADA FUERA DE LA CARRETERA", "CARGA PESADA FORA DE ESTRADA", "TRASPORTI PESANTI FUORISTRADA", "ТЯЖЁЛЫЕ ГРУЗЫ ПО БЕЗДОРОЖЬЮ",
            "CIĘŻKI TRANSPORT W TERENIE", "ZWAAR TRANSPORT OFFROAD",
        ],
        ["press continue"] =
        [
            "Press continue to drive.", "Sürmek için devam et'e bas.", "Zum Losfahren auf Weiter drücken.", "Appuyez sur continuer pour rouler.",
            "Pulsa continuar para conducir.", "Prime continuar para conduzir.", "Premi continua per guidare.", "Нажмите «Далее», чтобы ехать.",
            "Naciśnij dalej, aby jechać.", "Druk op verder om te rijden.",
        ],
        ["next level"] = ["NEXT LEVEL", "SONRAKİ BÖLÜM", "NÄCHSTES LEVEL", "NIVEAU SUIVANT", "SIGUIENTE NIVEL", "PRÓXIMA FASE", "PROSSIMO LIVELLO", "СЛЕДУЮЩИЙ УРОВЕНЬ", "NASTĘPNY POZIOM", "VOLGEND LEVEL"],
        ["locked"] = ["LOCKED", "KİLİTLİ", "GESPERRT", "VERROUILLÉ", "BLOQUEADO", "BLOQUEADO", "BLOCCATO", "ЗАКРЫТО", "ZABLOKOWANY", "VERGRENDELD"],
        ["new level"] =
        [
            "NEW LEVEL UNLOCKED!", "YENİ BÖLÜM AÇILDI!", "NEUES LEVEL FREIGESCHALTET!", "NOUVEAU NIVEAU DÉBLOQUÉ !",
            "¡NUEVO NIVEL DESBLOQUEADO!", "NOVO NÍVEL DESBLOQUEADO!", "NUOVO LIVELLO SBLOCCATO!", "НОВЫЙ УРОВЕНЬ ОТКРЫТ!",
            "NOWY POZIOM ODBLOKOWANY!", "NIEUW LEVEL ONTGRENDELD!",
        ],
        ["all owned"] =
        [
            "Every truck is yours.", "Bütün kamyonlar senin.", "Alle Lastwagen gehören dir.", "Tous les camions sont à toi.",
            "Todos los camiones son tuyos.", "Todos os camiões são teus.", "Tutti i camion sono tuoi.", "Все грузовики уже твои.",
            "Wszystkie ciężarówki są twoje.", "Alle trucks zijn van jou.",
        ],
        ["press a key"] =
        [
            "press a key (Esc cancels)", "bir tuşa bas (Esc iptal)", "Taste drücken (Esc bricht ab)", "appuyez sur une touche (Échap annule)",
            "pulsa una tecla (Esc cancela)", "prime uma tecla (Esc cancela)", "premi un tasto (Esc annulla)", "нажмите клавишу (Esc — отмена)",
            "naciśnij klawisz (Esc anuluje)", "druk op een toets (Esc annuleert)",
        ],
        ["not saved"] =
        [
            "PROGRESS WILL NOT BE SAVED", "İLERLEME KAYDEDİLMEYECEK", "FORTSCHRITT WIRD NICHT GESPEICHERT", "LA PROGRESSION NE SERA PAS ENREGISTRÉE",
            "EL PROGRESO NO SE GUARDARÁ", "O PROGRESSO NÃO SERÁ GUARDADO", "I PROGRESSI NON VERRANNO SALVATI", "ПРОГРЕСС НЕ БУДЕТ СОХРАНЁН",
            "POSTĘP NIE ZOSTANIE ZAPISANY", "VOORTGANG WORDT NIET OPGESLAGEN",
        ],
        ["why Unreadable"] =
        [
            "The profile could not be read, so it is left as it is.", "Profil okunamadı, bu yüzden olduğu gibi bırakıldı.",
            "Das Profil konnte nicht gelesen werden und bleibt unverändert.", "Le profil n'a pas pu être lu, il est donc laissé tel quel.",
            "No se pudo leer el perfil, así que se deja como está.", "Não foi possível ler o perfil, por isso fica como está.",
            "Impossibile leggere il profilo, quindi resta com'è.", "Профиль не удалось прочитать, поэтому он оставлен как есть.",
            "Nie udało się odczytać profilu, więc pozostaje bez zmian.", "Het profiel kon niet worden gelezen en blijft zoals het is.",
        ],
        ["why NotARegularFile"] =
        [
            "The profile is not an ordinary file (a pipe, a device or a link out of its folder).", "Profil sıradan bir dosya değil (boru, aygıt ya da klasör dışına bağlantı).",
            "Das Profil ist keine gewöhnliche Datei (Pipe, Gerät oder Link aus dem Ordner).", "Le profil n'est pas un fichier ordinaire (tube, périphérique ou lien hors du dossier).",
            "El perfil no es un archivo normal (una tubería, un dispositivo o un enlace fuera de su carpeta).", "O perfil não é um ficheiro normal (um pipe, um dispositivo ou uma ligação para fora da pasta).",
            "Il profilo non è un file normale (una pipe, un dispositivo o un collegamento fuori dalla cartella).", "Профиль не обычный файл (канал, устройство или ссылка за пределы папки).",
            "Profil nie jest zwykłym plikiem (potok, urządzenie lub dowiązanie poza folder).", "Het profiel is geen gewoon bestand (een pipe, een apparaat of een link buiten de map).",
        ],
        ["why DamagedNotKept"] =
        [
            "The profile is damaged and could not be kept aside, so it is not written over.", "Profil hasarlı ve kenara alınamadı, bu yüzden üzerine yazılmıyor.",
            "Das Profil ist beschädigt und konnte nicht beiseitegelegt werden; es wird nicht überschrieben.", "Le profil est endommagé et n'a pas pu être mis de côté : il n'est pas écrasé.",
            "El perfil está dañado y no se pudo apartar, así que no se sobrescribe.", "O perfil está danificado e não pôde ser posto de parte, por isso não é substituído.",
            "Il profilo è danneggiato e non è stato possibile metterlo da parte, quindi non viene sovrascritto.", "Профиль повреждён, и его не удалось отложить, поэтому он не перезаписывается.",
            "Profil jest uszkodzony i nie dało się go odłożyć, więc nie jest nadpisywany.", "Het profiel is beschadigd en kon niet apart worden gezet, dus het wordt niet overschreven.",
        ],
        ["why AccessDenied"] =
        [
            "The profile folder cannot be written (read-only or no permission).", "Profil klasörüne yazılamıyor (salt okunur ya da izin yok).",
            "In den Profilordner kann nicht geschrieben werden (schreibgeschützt oder keine Berechtigung).", "Impossible d'écrire dans le dossier du profil (lecture seule ou pas d'autorisation).",
            "No se puede escribir en la carpeta del perfil (solo lectura o sin permiso).", "Não é possível escrever na pasta do perfil (só de leitura ou sem permissão).",
            "Impossibile scrivere nella cartella del profilo (sola lettura o permessi mancanti).", "В папку профиля нельзя записать (только чтение или нет прав).",
            "Nie można zapisać w folderze profilu (tylko do odczytu lub brak uprawnień).", "De profielmap kan niet worden beschreven (alleen-lezen of geen toestemming).",
        ],
        ["why DiskFull"] =
        [
            "The disk is full.", "Disk dolu.", "Der Datenträger ist voll.", "Le disque est plein.", "El disco está lleno.",
            "O disco está cheio.", "Il disco è pieno.", "Диск заполнен.", "Dysk jest pełny.", "De schijf is vol.",
        ],
        ["why InTheWay"] =
        [
            "A folder or another item stands where the profile file is written.", "Profil dosyasının yazıldığı yerde bir klasör ya da başka bir öğe var.",
            "Wo die Profildatei geschrieben wird, steht ein Ordner oder etwas anderes.", "Un dossier ou un autre élément occupe l'emplacement du fichier de profil.",
            "Hay una carpeta u otro elemento donde se escribe el archivo del perfil.", "Há uma pasta ou outro item onde o ficheiro do perfil é escrito.",
            "Una cartella o un altro elemento occupa il posto del file del profilo.", "На месте файла профиля находится папка или другой объект.",
            "W miejscu zapisu pliku profilu znajduje się folder lub inny element.", "Er staat een map of iets anders op de plek van het profielbestand.",
        ],
        ["why WriteFailed"] =
        [
            "The profile could not be written.", "Profil yazılamadı.", "Das Profil konnte nicht geschrieben werden.", "Le profil n'a pas pu être écrit.",
            "No se pudo escribir el perfil.", "Não foi possível escrever o perfil.", "Impossibile scrivere il profilo.", "Профиль не удалось записать.",
            "Nie udało się zapisać profilu.", "Het profiel kon niet worden geschreven.",
        ],
        ["retried"] =
        [
            "The game keeps your progress in memory and tries again at every save point.", "Oyun ilerlemeni bellekte tutar ve her kayıt noktasında yeniden dener.",
            "Das Spiel behält deinen Fortschritt im Speicher und versucht es an jedem Speicherpunkt erneut.", "Le jeu garde ta progression en mémoire et réessaie à chaque point de sauvegarde.",
            "El juego guarda tu progreso en memoria y lo vuelve a intentar en cada punto de guardado.", "O jogo mantém o teu progresso na memória e tenta de novo em cada ponto de gravação.",
            "Il gioco tiene i progressi in memoria e riprova a ogni punto di salvataggio.", "Игра держит прогресс в памяти и пробует снова в каждой точке сохранения.",
            "Gra trzyma postęp w pamięci i próbuje ponownie w każdym punkcie zapisu.", "Het spel houdt je voortgang in het geheugen en probeert het bij elk opslagpunt opnieuw.",
        ],
        ["not retried"] =
        [
            "Nothing is written this run: close the game, fix this and start again.", "Bu oturumda hiçbir şey yazılmaz: oyunu kapat, sorunu gider ve yeniden başlat.",
            "In dieser Sitzung wird nichts geschrieben: Spiel schließen, Ursache beheben, neu starten.", "Rien n'est écrit pendant cette partie : ferme le jeu, corrige cela et relance.",
            "No se escribe nada en esta sesión: cierra el juego, corrígelo y vuelve a empezar.", "Nada é escrito nesta sessão: fecha o jogo, corrige isto e volta a começar.",
            "In questa sessione non viene scritto nulla: chiudi il gioco, risolvi e riavvia.", "В этом сеансе ничего не записывается: закройте игру, устраните причину и запустите снова.",
            "W tej sesji nic nie jest zapisywane: zamknij grę, napraw to i uruchom ponownie.", "Deze sessie wordt niets geschreven: sluit het spel, los dit op en start opnieuw.",
        ],
        ["file"] = ["File:", "Dosya:", "Datei:", "Fichier :", "Archivo:", "Ficheiro:", "File:", "Файл:", "Plik:", "Bestand:"],
        ["repaired"] =
        [
            "PROFILE REPAIRED", "PROFİL ONARILDI", "PROFIL REPARIERT", "PROFIL RÉPARÉ", "PERFIL REPARADO",
            "PERFIL REPARADO", "PROFILO RIPARATO", "ПРОФИЛЬ ВОССТАНОВЛЕН", "PROFIL NAPRAWIONY", "PROFIEL HERSTELD",
        ],
        ["repaired Restored"] =
        [
            "The profile was damaged; it was restored from its backup.", "Profil hasarlıydı; yedeğinden geri yüklendi.",
            "Das Profil war beschädigt und wurde aus der Sicherung wiederhergestellt.", "Le profil était endommagé ; il a été restauré depuis sa sauvegarde.",
            "El perfil estaba dañado; se restauró desde su copia de seguridad.", "O perfil estava danificado; foi restaurado a partir da cópia de segurança.",
            "Il profilo era danneggiato; è stato ripristinato dal backup.", "Профиль был повреждён; он восстановлен из резервной копии.",
            "Profil był uszkodzony; przywrócono go z kopii zapasowej.", "Het profiel was beschadigd; het is hersteld uit de reservekopie.",
        ],
        ["repaired Salvaged"] =
        [
            "The profile was damaged; {0} values could be recovered.", "Profil hasarlıydı; {0} değer kurtarılabildi.",
            "Das Profil war beschädigt; {0} Werte konnten gerettet werden.", "Le profil était endommagé ; {0} valeurs ont pu être récupérées.",
            "El perfil estaba dañado; se pudieron recuperar {0} valores.", "O perfil estava danificado; foi possível recuperar {0} valores.",
            "Il profilo era danneggiato; è stato possibile recuperare {0} valori.", "Профиль был повреждён; удалось восстановить значений: {0}.",
            "Profil był uszkodzony; odzyskano wartości: {0}.", "Het profiel was beschadigd; {0} waarden konden worden gered.",
        ],
        ["repaired StartedFresh"] =
        [
            "The profile was damaged and nothing could be recovered; a new profile was started.", "Profil hasarlıydı ve hiçbir şey kurtarılamadı; yeni bir profil başlatıldı.",
            "Das Profil war beschädigt und nichts war zu retten; ein neues Profil wurde angelegt.", "Le profil était endommagé et rien n'a pu être récupéré ; un nouveau profil a été créé.",
            "El perfil estaba dañado y no se pudo recuperar nada; se empezó un perfil nuevo.", "O perfil estava danificado e nada foi recuperado; foi criado um perfil novo.",
            "Il profilo era danneggiato e non si è recuperato nulla; è stato creato un nuovo profilo.", "Профиль был повреждён, и ничего не удалось восстановить; создан новый профиль.",
            "Profil był uszkodzony i nic nie odzyskano; utworzono nowy profil.", "Het profiel was beschadigd en er kon niets worden gered; er is een nieuw profiel begonnen.",
        ],
        ["kept as"] =
        [
            "The damaged file is kept as:", "Hasarlı dosya şu adla saklandı:", "Die beschädigte Datei liegt unter:", "Le fichier endommagé est conservé sous :",
            "El archivo dañado se conserva como:", "O ficheiro danificado foi guardado como:", "Il file danneggiato è conservato come:", "Повреждённый файл сохранён как:",
            "Uszkodzony plik zachowano jako:", "Het beschadigde bestand is bewaard als:",
        ],
        ["quit"] = ["QUIT", "ÇIKIŞ", "BEENDEN", "QUITTER", "SALIR", "SAIR", "ESCI", "ВЫХОД", "WYJDŹ", "AFSLUITEN"],
        ["quit question"] =
        [
            "Quit the game?", "Oyundan çıkılsın mı?", "Spiel beenden?", "Quitter le jeu ?", "¿Salir del juego?",
            "Sair do jogo?", "Uscire dal gioco?", "Выйти из игры?", "Wyjść z gry?", "Het spel afsluiten?",
        ],
        // as the language table words the profile reset's answers
        ["yes"] = ["YES", "EVET", "JA", "OUI", "SÍ", "SIM", "SÌ", "ДА", "TAK", "JA"],
        ["no"] = ["NO", "HAYIR", "NEIN", "NON", "NO", "NÃO", "NO", "НЕТ", "NIE", "NEE"],
        ["soon"] = ["SOON", "YAKINDA", "BALD", "BIENTÔT", "PRONTO", "EM BREVE", "PRESTO", "СКОРО", "WKRÓTCE", "BINNENKORT"],
        ["course"] = ["Course", "Parkur", "Strecke", "Parcours", "Recorrido", "Percurso", "Percorso", "Трасса", "Trasa", "Parcours"],
        ["any course"] = ["Any", "Rastgele", "Zufall", "Au hasard", "Cualquiera", "Qualquer", "Casuale", "Любая", "Dowolna", "Willekeurig"],
        ["work yard"] = ["Work yard", "Şantiye", "Bauhof", "Chantier", "Obra", "Estaleiro", "Cantiere", "Стройплощадка", "Plac budowy", "Werf"],
        ["yard excavator"] = ["EXCAVATOR", "EKSKAVATÖR", "BAGGER", "PELLETEUSE", "EXCAVADORA", "ESCAVADORA", "ESCAVATORE", "ЭКСКАВАТОР", "KOPARKA", "GRAAFMACHINE"],
        ["yard dump truck"] = ["DUMP TRUCK", "DAMPERLİ KAMYON", "KIPPER", "CAMION-BENNE", "VOLQUETE", "CAMIÃO BASCULANTE", "AUTOCARRO RIBALTABILE", "САМОСВАЛ", "WYWROTKA", "KIPWAGEN"],
        ["yard flatbed"] = ["FLATBED", "AÇIK KASA", "PRITSCHE", "PLATEAU", "PLATAFORMA", "CAIXA ABERTA", "PIANALE", "БОРТОВОЙ", "SKRZYNIOWY", "OPEN LAADBAK"],
        ["yard six-wheeler"] = ["SIX-WHEELER", "ALTI TEKERLİ", "SECHSRADWAGEN", "SIX-ROUES", "SEIS RUEDAS", "SEIS RODAS", "SEI RUOTE", "ШЕСТИКОЛЁСНЫЙ", "SZEŚCIOKOŁOWIEC", "ZESWIELER"],
        ["yard excavator keys"] =
        [
            "A/D turret · W/S boom · R/F stick · T/G bucket · Tab next machine",
            "A/D kule · W/S bom · R/F kol · T/G kepçe · Tab sonraki makine",
            "A/D Oberwagen · W/S Ausleger · R/F Stiel · T/G Löffel · Tab nächste Maschine",
            "A/D tourelle · W/S flèche · R/F balancier · T/G godet · Tab machine suivante",
            "A/D torreta · W/S pluma · R/F brazo · T/G cazo · Tab siguiente máquina",
            "A/D torre · W/S lança · R/F braço · T/G balde · Tab máquina seguinte",
            "A/D torretta · W/S braccio · R/F avambraccio · T/G benna · Tab macchina seguente",
            "A/D поворот · W/S стрела · R/F рукоять · T/G ковш · Tab следующая машина",
            "A/D obrót · W/S wysięgnik · R/F ramię · T/G łyżka · Tab następna maszyna",
            "A/D draaien · W/S giek · R/F steel · T/G bak · Tab volgende machine",
        ],
        ["yard dump keys"] =
        [
            "W/S drive · A/D steer · T tip the body · Tab next machine",
            "W/S sür · A/D direksiyon · T kasayı kaldır · Tab sonraki makine",
            "W/S fahren · A/D lenken · T kippen · Tab nächste Maschine",
            "W/S rouler · A/D tourner · T benne · Tab machine suivante",
            "W/S conducir · A/D girar · T volcar · Tab siguiente máquina",
            "W/S conduzir · A/D virar · T bascular · Tab máquina seguinte",
            "W/S guida · A/D sterza · T ribalta · Tab macchina seguente",
            "W/S ехать · A/D руль · T кузов · Tab следующая машина",
            "W/S jazda · A/D skręt · T wywrót · Tab następna maszyna",
            "W/S rijden · A/D sturen · T kippen · Tab volgende machine",
        ],
        ["yard drive keys"] =
        [
            "W/S drive · A/D steer · Tab next machine",
            "W/S sür · A/D direksiyon · Tab sonraki makine",
            "W/S fahren · A/D lenken · Tab nächste Maschine",
            "W/S rouler · A/D tourner · Tab machine suivante",
            "W/S conducir · A/D girar · Tab siguiente máquina",
            "W/S conduzir · A/D virar · Tab máquina seguinte",
            "W/S guida · A/D sterza · Tab macchina seguente",
            "W/S ехать · A/D руль · Tab следующая машина",
            "W/S jazda · A/D skręt · Tab następna maszyna",
            "W/S rijden · A/D sturen · Tab volgende machine",
        ],
        ["yard six keys"] =
        [
            "W/S drive (it runs straight) · Tab next machine",
            "W/S sür (düz gider) · Tab sonraki makine",
            "W/S fahren (nur geradeaus) · Tab nächste Maschine",
            "W/S rouler (tout droit) · Tab machine suivante",
            "W/S conducir (va recto) · Tab siguiente máquina",
            "W/S conduzir (segue a direito) · Tab máquina seguinte",
            "W/S guida (va dritto) · Tab macchina seguente",
            "W/S ехать (только прямо) · Tab следующая машина",
            "W/S jazda (tylko prosto) · Tab następna maszyna",
            "W/S rijden (rijdt rechtdoor) · Tab volgende machine",
        ],
        ["tip"] = ["TIP", "DÖK", "KIPPEN", "BENNE", "VOLCAR", "BASCULAR", "RIBALTA", "СБРОС", "WYWRÓĆ", "KIPPEN"],
        ["stick"] = ["STICK", "KOL", "STIEL", "BRAS", "BRAZO", "BRAÇO", "BRACCIO", "РУКОЯТЬ", "RAMIĘ", "STEEL"],
        ["bucket"] = ["BUCKET", "KEPÇE", "LÖFFEL", "GODET", "CAZO", "BALDE", "BENNA", "КОВШ", "ŁYŻKA", "BAK"],
        ["two players coming"] =
        [
            "Two-player races are on their way in an update. Until then, pick another mode.",
            "İki oyunculu yarışlar bir güncellemeyle geliyor. O zamana kadar başka bir mod seç.",
            "Rennen zu zweit kommen mit einem Update. Bis dahin wähle einen anderen Modus.",
            "Les courses à deux arrivent avec une mise à jour. D'ici là, choisissez un autre mode.",
            "Las carreras a dos llegarán con una actualización. Mientras tanto, elige otro modo.",
            "As corridas a dois chegam numa atualização. Até lá, escolha outro modo.",
            "Le gare a due arrivano con un aggiornamento. Nel frattempo scegli un'altra modalità.",
            "Гонки вдвоём появятся в обновлении. А пока выберите другой режим.",
            "Wyścigi we dwóch pojawią się w aktualizacji. Do tego czasu wybierz inny tryb.",
            "Races met z'n tweeën komen met een update. Kies tot die tijd een andere modus.",
        ],
        ["gas"] = ["GAS", "GAZ", "GAS", "GAZ", "ACELERAR", "ACELERAR", "GAS", "ГАЗ", "GAZ", "GAS"],
        ["gear"] = ["GEAR", "VİTES", "GANG", "VITESSE", "MARCHA", "MUDANÇA", "MARCIA", "ПЕРЕДАЧА", "BIEG", "VERSN."],
        ["chase"] = ["Chase", "Takip", "Folgen", "Suivi", "Seguir", "Seguir", "Segui", "Следом", "Pościg", "Volgen"],
        ["cab"] = ["Cab", "Kabin", "Kabine", "Cabine", "Cabina", "Cabine", "Cabina", "Кабина", "Kabina", "Cabine"],
        ["resume"] = ["RESUME", "DEVAM ET", "WEITER", "REPRENDRE", "REANUDAR", "RETOMAR", "RIPRENDI", "ПРОДОЛЖИТЬ", "WZNÓW", "HERVATTEN"],
        ["restart"] = ["RESTART", "YENİDEN BAŞLAT", "NEUSTART", "RECOMMENCER", "REINICIAR", "REINICIAR", "RICOMINCIA", "ЗАНОВО", "OD NOWA", "OPNIEUW"],
        ["menu"] = ["MENU", "MENÜ", "MENÜ", "MENU", "MENÚ", "MENU", "MENU", "МЕНЮ", "MENU", "MENU"],
        ["play again"] = ["PLAY AGAIN", "TEKRAR OYNA", "NOCHMAL", "REJOUER", "JUGAR DE NUEVO", "JOGAR DE NOVO", "RIGIOCA", "ЕЩЁ РАЗ", "ZAGRAJ PONOWNIE", "OPNIEUW SPELEN"],
        ["try again"] = ["TRY AGAIN", "TEKRAR DENE", "NOCHMAL VERSUCHEN", "RÉESSAYER", "REINTENTAR", "TENTAR DE NOVO", "RIPROVA", "ПОПРОБОВАТЬ СНОВА", "SPRÓBUJ PONOWNIE", "OPNIEUW PROBEREN"],
        ["time is up"] = ["TIME IS UP", "SÜRE DOLDU", "ZEIT ABGELAUFEN", "TEMPS ÉCOULÉ", "SE ACABÓ EL TIEMPO", "TEMPO ESGOTADO", "TEMPO SCADUTO", "ВРЕМЯ ВЫШЛО", "KONIEC CZASU", "TIJD IS OM"],
        ["lost message"] =
        [
            "The truck did not make it.", "Kamyon başaramadı.", "Der Lastwagen hat es nicht geschafft.", "Le camion n'est pas arrivé.",
            "El camión no lo logró.", "O camião não conseguiu.", "Il camion non ce l'ha fatta.", "Грузовик не доехал.",
            "Ciężarówka nie dojechała.", "De vrachtwagen heeft het niet gehaald.",
        ],
        ["legend pedals"] =
        [
            "throttle, brake and reverse", "gaz, fren ve geri", "Gas, Bremse und rückwärts", "accélérer, freiner, reculer",
            "acelerar, frenar y marcha atrás", "acelerar, travar e marcha-atrás", "accelera, frena e retromarcia", "газ, тормоз и задний ход",
            "gaz, hamulec i wsteczny", "gas, remmen en achteruit",
        ],
        ["legend steer"] =
        [
            "steer (J / L: tilt)", "direksiyon (J / L: eğim)", "lenken (J / L: neigen)", "tourner (J / L : inclinaison)", "girar (J / L: inclinar)",
            "virar (J / L: inclinar)", "sterza (J / L: inclina)", "руль (J / L: наклон)", "skręt (J / L: przechył)", "sturen (J / L: kantelen)",
        ],
        ["legend pause"] = ["pause", "duraklat", "Pause", "pause", "pausa", "pausa", "pausa", "пауза", "pauza", "pauze"],
        ["legend gears"] =
        [
            "gear up / down (manual)", "vites yükselt / düşür (manuel)", "hoch- / runterschalten (manuell)", "rapport + / - (manuelle)",
            "subir / bajar marcha (manual)", "subir / baixar mudança (manual)", "marcia su / giù (manuale)", "передача вверх / вниз (механика)",
            "bieg w górę / w dół (ręczna)", "op- / terugschakelen (handmatig)",
        ],
        ["legend winch"] =
        [
            "rope to the nearest tree / let go", "halatı en yakın ağaca bağla / bırak", "Seil an den nächsten Baum / lösen",
            "câble à l'arbre le plus proche / lâcher", "cable al árbol más cercano / soltar", "cabo à árvore mais próxima / soltar",
            "cavo all'albero più vicino / sgancia", "трос к ближайшему дереву / отпустить", "lina do najbliższego drzewa / puść",
            "kabel aan de dichtstbijzijnde boom / los",
        ],
        ["legend pull"] =
        [
            "winch pull", "vinç çekişi", "Zugkraft der Winde", "traction du treuil", "tracción del cabrestante", "tração do guincho",
            "trazione del verricello", "тяга лебёдки", "siła wyciągarki", "trekkracht van de lier",
        ],
        ["legend mouse"] =
        [
            "Right mouse drag, right stick: turn the camera; mouse wheel: zoom",
            "Sağ fareyle sürükle, sağ çubuk: kamerayı döndür; fare tekerleği: yakınlaştır",
            "Rechte Maustaste ziehen, rechter Stick: Kamera drehen; Mausrad: Zoom",
            "Glisser clic droit, stick droit : tourner la caméra ; molette : zoom",
            "Arrastrar con botón derecho, stick derecho: girar la cámara; rueda: zoom",
            "Arrastar com o botão direito, stick direito: rodar a câmara; roda: zoom",
            "Trascina col tasto destro, stick destro: ruota la visuale; rotellina: zoom",
            "Правая кнопка мыши, правый стик: поворот камеры; колесо: масштаб",
            "Przeciąganie prawym przyciskiem, prawa gałka: obrót kamery; kółko: zoom",
            "Rechts slepen, rechterstick: camera draaien; muiswiel: zoomen",
        ],
        ["board career"] = ["Career", "Kariyer", "Karriere", "Carrière", "Carrera", "Carreira", "Carriera", "Карьера", "Kariera", "Carrière"],
        ["forward"] = ["from the start", "baştan", "vom Start", "depuis le départ", "desde la salida", "desde a partida", "dalla partenza", "от старта", "od startu", "vanaf de start"],
        ["reverse"] = ["from the far end", "uzak uçtan", "vom anderen Ende", "depuis l'autre bout", "desde el otro extremo", "desde a outra ponta", "dall'altro capo", "с дальнего конца", "od drugiego końca", "vanaf het andere eind"],
        ["rank"] = ["#", "#", "#", "#", "#", "#", "#", "#", "#", "#"],
        ["driver"] = ["Driver", "Sürücü", "Fahrer", "Pilote", "Piloto", "Piloto", "Pilota", "Водитель", "Kierowca", "Rijder"],
        ["score"] = ["Score", "Puan", "Punkte", "Score", "Puntos", "Pontos", "Punti", "Очки", "Wynik", "Score"],
        ["time"] = ["Time", "Süre", "Zeit", "Temps", "Tiempo", "Tempo", "Tempo", "Время", "Czas", "Tijd"],
        ["no scores"] =
        [
            "No score yet: finish a level to set one.", "Henüz puan yok: bir bölüm bitirerek puan al.", "Noch keine Wertung: beende ein Level.",
            "Pas encore de score : termine un niveau.", "Aún no hay puntos: termina un nivel.", "Ainda sem pontos: termina um nível.",
            "Nessun punteggio: completa un livello.", "Пока нет очков: пройдите уровень.", "Brak wyniku: ukończ poziom.", "Nog geen score: voltooi een level.",
        ],
        ["signed in as"] = ["Signed in as {0}", "{0} olarak giriş yapıldı", "Angemeldet als {0}", "Connecté : {0}", "Conectado como {0}", "Ligado como {0}", "Connesso come {0}", "Вход: {0}", "Zalogowano: {0}", "Aangemeld als {0}"],
        ["not signed in"] = ["Not signed in", "Giriş yapılmadı", "Nicht angemeldet", "Non connecté", "Sin conectar", "Sem sessão", "Non connesso", "Вход не выполнен", "Nie zalogowano", "Niet aangemeld"],
        ["leaderboards title"] = ["LEADERBOARDS", "SIRALAMALAR", "BESTENLISTEN", "CLASSEMENTS", "CLASIFICACIONES", "CLASSIFICAÇÕES", "CLASSIFICHE", "РЕЙТИНГИ", "RANKINGI", "KLASSEMENTEN"],
        ["achievements title"] = ["ACHIEVEMENTS", "BAŞARILAR", "ERFOLGE", "SUCCÈS", "LOGROS", "CONQUISTAS", "OBIETTIVI", "ДОСТИЖЕНИЯ", "OSIĄGNIĘCIA", "PRESTATIES"],
        ["achievement locked"] = ["Locked", "Kilitli", "Gesperrt", "Verrouillé", "Bloqueado", "Bloqueado", "Bloccato", "Закрыто", "Zablokowane", "Vergrendeld"],
        ["achievement unlocked"] = ["Unlocked", "Açıldı", "Freigeschaltet", "Débloqué", "Desbloqueado", "Desbloqueado", "Sbloccato", "Открыто", "Odblokowane", "Ontgrendeld"],
        ["noob driver"] = ["Noob Driver", "Acemi Sürücü", "Neuling", "Bleu du volant", "Novato", "Novato", "Pivello", "Новичок", "Nowicjusz", "Groentje"],
        ["noob driver rule"] =
        [
            "Finish career level 1.", "Kariyerde 1. bölümü bitir.", "Beende Karrierelevel 1.", "Termine le niveau 1 de la carrière.", "Termina el nivel 1 de la carrera.",
            "Termina o nível 1 da carreira.", "Completa il livello 1 della carriera.", "Пройдите 1-й уровень карьеры.", "Ukończ 1. poziom kariery.", "Voltooi carrièrelevel 1.",
        ],
        ["legend driver"] = ["Legend Driver", "Efsane Sürücü", "Legende", "Légende", "Leyenda", "Lenda", "Leggenda", "Легенда", "Legenda", "Legende"],
        ["legend driver rule"] =
        [
            "Finish all 35 career levels.", "Kariyerin 35 bölümünü bitir.", "Beende alle 35 Karrierelevel.", "Termine les 35 niveaux de la carrière.", "Termina los 35 niveles de la carrera.",
            "Termina os 35 níveis da carreira.", "Completa tutti i 35 livelli della carriera.", "Пройдите все 35 уровней карьеры.", "Ukończ wszystkie 35 poziomów kariery.", "Voltooi alle 35 carrièrelevels.",
        ],
        ["master driver"] = ["Master Driver", "Usta Sürücü", "Meisterfahrer", "Maître du volant", "Maestro", "Mestre", "Maestro", "Мастер", "Mistrz", "Meester"],
        ["master driver rule"] =
        [
            "Finish a level without losing any cargo.", "Hiç yük kaybetmeden bir bölüm bitir.", "Beende ein Level ohne Ladungsverlust.", "Termine un niveau sans perdre de chargement.",
            "Termina un nivel sin perder carga.", "Termina um nível sem perder carga.", "Completa un livello senza perdere carico.", "Пройдите уровень, не потеряв груз.",
            "Ukończ poziom bez utraty ładunku.", "Voltooi een level zonder lading te verliezen.",
        ],
        ["crazy driver"] = ["Crazy Driver", "Çılgın Sürücü", "Verrückter Fahrer", "Pilote fou", "Piloto loco", "Piloto louco", "Pilota pazzo", "Безумец", "Szalony kierowca", "Gekke rijder"],
        ["crazy driver rule"] =
        [
            "Finish a level on each of the 8 courses in snowfall.", "8 parkurun her birinde karda bir bölüm bitir.", "Beende auf jeder der 8 Strecken ein Level im Schnee.",
            "Termine un niveau sur chacun des 8 parcours sous la neige.", "Termina un nivel en cada uno de los 8 recorridos con nieve.", "Termina um nível em cada um dos 8 percursos com neve.",
            "Completa un livello su ognuno degli 8 percorsi con la neve.", "Пройдите уровень на каждой из 8 трасс в снегопад.", "Ukończ poziom na każdej z 8 tras w śniegu.",
            "Voltooi op elk van de 8 parcoursen een level in de sneeuw.",
        ],
        ["beginner driver"] = ["Beginner Driver", "Yeni Sürücü", "Anfänger", "Débutant", "Principiante", "Principiante", "Principiante", "Начинающий", "Początkujący", "Beginner"],
        ["beginner driver rule"] =
        [
            "Win a two-player race.", "İki oyunculu bir yarış kazan.", "Gewinne ein Rennen zu zweit.", "Gagne une course à deux joueurs.", "Gana una carrera de dos jugadores.",
            "Vence uma corrida de dois jogadores.", "Vinci una gara a due giocatori.", "Выиграйте гонку на двоих.", "Wygraj wyścig dwóch graczy.", "Win een race met twee spelers.",
        ],
        ["driver name"] = ["Your name", "Adın", "Dein Name", "Ton nom", "Tu nombre", "O teu nome", "Il tuo nome", "Ваше имя", "Twoje imię", "Je naam"],
        ["screenshot saved"] =
        [
            "Screenshot saved: {0}", "Ekran görüntüsü kaydedildi: {0}", "Bildschirmfoto gespeichert: {0}", "Capture enregistrée : {0}",
            "Captura guardada: {0}", "Captura guardada: {0}", "Screenshot salvato: {0}", "Снимок экрана сохранён: {0}",
            "Zrzut ekranu zapisany: {0}", "Schermafbeelding opgeslagen: {0}",
        ],
        ["intermission"] = ["A WORD FROM THE ROAD", "YOLDAN BİR SÖZ", "EIN WORT VON DER STRASSE", "UN MOT DE LA ROUTE", "UNA PALABRA DEL CAMINO", "UMA PALAVRA DA ESTRADA", "UNA PAROLA DALLA STRADA", "СЛОВО С ДОРОГИ", "SŁOWO Z DROGI", "EEN WOORD VAN DE WEG"],
        ["take reward"] = ["CONTINUE", "DEVAM", "WEITER", "CONTINUER", "CONTINUAR", "CONTINUAR", "CONTINUA", "ДАЛЕЕ", "DALEJ", "VERDER"],
        ["tip 1"] =
        [
            "Slow down before a bump, not on it: cargo jumps when you brake hard.",
            "Tümsekten önce yavaşla, üstünde değil: sert frende yük zıplar.",
            "Vor der Bodenwelle bremsen, nicht darauf: hartes Bremsen wirft die Ladung.",
            "Ralentissez avant la bosse, pas dessus : un freinage brusque fait sauter la cargaison.",
            "Frena antes del bache, no encima: la carga salta si frenas fuerte.",
            "Trava antes do ressalto, não em cima: a carga salta numa travagem forte.",
            "Rallenta prima della cunetta, non sopra: frenando forte il carico salta.",
            "Тормозите перед кочкой, а не на ней: при резком торможении груз подпрыгивает.",
            "Zwolnij przed wybojem, nie na nim: przy ostrym hamowaniu ładunek podskakuje.",
            "Rem af vóór de hobbel, niet erop: bij hard remmen springt de lading.",
        ],
        ["tip 2"] =
        [
            "Lock the differential in mud and ice, and free it again on firm ground.",
            "Çamurda ve buzda diferansiyeli kilitle, sert zeminde yeniden aç.",
            "Im Schlamm und auf Eis die Sperre einlegen, auf festem Boden wieder lösen.",
            "Bloquez le différentiel dans la boue et sur la glace, libérez-le sur le sol ferme.",
            "Bloquea el diferencial en barro y hielo, y suéltalo en suelo firme.",
            "Bloqueia o diferencial na lama e no gelo, e solta-o em piso firme.",
            "Blocca il differenziale nel fango e sul ghiaccio, sbloccalo sul terreno solido.",
            "В грязи и на льду блокируйте дифференциал, на твёрдой земле снимайте блокировку.",
            "W błocie i na lodzie zablokuj dyferencjał, na twardym gruncie go zwolnij.",
            "Zet het sperdifferentieel aan in modder en ijs, en weer uit op vaste grond.",
        ],
        ["tip 3"] =
        [
            "Take steep climbs in a low gear and keep the engine pulling.",
            "Dik yokuşları düşük viteste çık ve motoru çekişte tut.",
            "Steile Anstiege im kleinen Gang nehmen und den Motor ziehen lassen.",
            "Prenez les fortes montées en petite vitesse et gardez le moteur en charge.",
            "Sube las cuestas empinadas en marcha corta y mantén el motor tirando.",
            "Sobe as subidas íngremes numa mudança baixa e mantém o motor a puxar.",
            "Affronta le salite ripide in marcia bassa e tieni il motore in tiro.",
            "Крутые подъёмы берите на низкой передаче, не давая двигателю провалиться.",
            "Strome podjazdy pokonuj na niskim biegu i trzymaj silnik pod obciążeniem.",
            "Neem steile hellingen in een lage versnelling en laat de motor trekken.",
        ],
        ["tip 4"] =
        [
            "Stuck? The winch rope pulls the truck towards the nearest tree.",
            "Saplandın mı? Halat kamyonu en yakın ağaca doğru çeker.",
            "Festgefahren? Die Seilwinde zieht den Lastwagen zum nächsten Baum.",
            "Coincé ? Le treuil tire le camion vers l'arbre le plus proche.",
            "¿Atascado? El cabrestante tira del camión hacia el árbol más cercano.",
            "Preso? O guincho puxa o camião para a árvore mais próxima.",
            "Bloccato? Il verricello tira il camion verso l'albero più vicino.",
            "Застряли? Трос подтянет грузовик к ближайшему дереву.",
            "Utknąłeś? Wyciągarka przyciągnie ciężarówkę do najbliższego drzewa.",
            "Vast? De lier trekt de truck naar de dichtstbijzijnde boom.",
        ],
        ["tournament coming"] = ["Tournaments are on their way in an update.", "Turnuvalar bir güncellemeyle geliyor.", "Turniere kommen mit einem Update.", "Les tournois arrivent dans une mise à jour.", "Los torneos llegarán en una actualización.", "Os torneios chegam numa atualização.", "I tornei arriveranno con un aggiornamento.", "Турниры появятся в обновлении.", "Turnieje pojawią się w aktualizacji.", "Toernooien komen in een update."],
        ["quick game about"] = ["Race a driver on your network, or wait for one.", "Ağındaki bir sürücüyle yarış ya da birini bekle.", "Fahre gegen jemanden im Netzwerk oder warte.", "Affronte un pilote de ton réseau ou attends-en un.", "Corre contra alguien de tu red o espera a uno.", "Corre contra alguém da tua rede ou espera.", "Sfida un pilota della tua rete o aspettane uno.", "Гонка с водителем в сети или ожидание.", "Ścigaj się z kimś w sieci lub poczekaj.", "Race tegen iemand op je netwerk of wacht."],
        ["race fee"] = ["Entry 2000 - the winner gets 4000", "Giriş 2000 - kazanan 4000 alır", "Einsatz 2000 - Sieger erhält 4000", "Entrée 2000 - le gagnant reçoit 4000", "Entrada 2000 - el ganador recibe 4000", "Entrada 2000 - o vencedor recebe 4000", "Ingresso 2000 - chi vince prende 4000", "Взнос 2000 - победитель получит 4000", "Wpisowe 2000 - zwycięzca dostaje 4000", "Inleg 2000 - de winnaar krijgt 4000"],
        ["find opponent"] = ["FIND OPPONENT", "RAKİP BUL", "GEGNER SUCHEN", "TROUVER", "BUSCAR RIVAL", "PROCURAR RIVAL", "TROVA RIVALE", "НАЙТИ", "SZUKAJ", "ZOEK TEGENSTANDER"],
        ["host race"] = ["HOST A RACE", "YARIŞ KUR", "RENNEN HOSTEN", "HÉBERGER", "CREAR CARRERA", "CRIAR CORRIDA", "OSPITA GARA", "СОЗДАТЬ", "ZAŁÓŻ WYŚCIG", "RACE HOSTEN"],
        ["friend joins"] = ["Your friend joins your address and port.", "Arkadaşın adresine ve portuna katılır.", "Dein Freund tritt deiner Adresse und deinem Port bei.", "Ton ami rejoint ton adresse et ton port.", "Tu amigo se une a tu dirección y puerto.", "O teu amigo entra no teu endereço e porta.", "Il tuo amico si collega al tuo indirizzo e porta.", "Друг подключится к твоему адресу и порту.", "Znajomy dołącza pod twój adres i port.", "Je vriend verbindt met je adres en poort."],
        ["address"] = ["Address", "Adres", "Adresse", "Adresse", "Dirección", "Endereço", "Indirizzo", "Адрес", "Adres", "Adres"],
        ["port"] = ["Port", "Port", "Port", "Port", "Puerto", "Porta", "Porta", "Порт", "Port", "Poort"],
        ["join race"] = ["JOIN", "KATIL", "BEITRETEN", "REJOINDRE", "UNIRSE", "ENTRAR", "UNISCITI", "ВОЙТИ", "DOŁĄCZ", "DEELNEMEN"],
        ["sign in"] = ["SIGN IN", "GİRİŞ", "ANMELDEN", "CONNEXION", "ENTRAR", "ENTRAR", "ACCEDI", "ВОЙТИ", "ZALOGUJ", "INLOGGEN"],
        ["sign out"] = ["SIGN OUT", "ÇIKIŞ", "ABMELDEN", "DÉCONNEXION", "SALIR", "SAIR", "ESCI", "ВЫЙТИ", "WYLOGUJ", "UITLOGGEN"],
        ["searching title"] = ["LOOKING FOR AN OPPONENT", "RAKİP ARANIYOR", "GEGNERSUCHE", "RECHERCHE D'ADVERSAIRE", "BUSCANDO RIVAL", "À PROCURA DE RIVAL", "RICERCA AVVERSARIO", "ПОИСК СОПЕРНИКА", "SZUKANIE RYWALA", "TEGENSTANDER ZOEKEN"],
        ["cancel"] = ["CANCEL", "İPTAL", "ABBRECHEN", "ANNULER", "CANCELAR", "CANCELAR", "ANNULLA", "ОТМЕНА", "ANULUJ", "ANNULEREN"],
        ["search cancelled"] = ["Search cancelled: the entry is back.", "Arama iptal: giriş ücreti iade edildi.", "Suche abgebrochen: Einsatz zurück.", "Recherche annulée : entrée remboursée.", "Búsqueda cancelada: entrada devuelta.", "Procura cancelada: entrada devolvida.", "Ricerca annullata: ingresso restituito.", "Поиск отменён: взнос возвращён.", "Anulowano: wpisowe zwrócone.", "Zoeken gestopt: inleg terug."],
        ["searching"] = ["Waiting for the other driver...", "Diğer sürücü bekleniyor...", "Warte auf den anderen Fahrer...", "En attente de l'autre pilote...", "Esperando al otro conductor...", "À espera do outro condutor...", "In attesa dell'altro pilota...", "Ждём другого водителя...", "Czekam na drugiego kierowcę...", "Wachten op de andere chauffeur..."],
        ["sign in failed"] = ["Sign-in failed", "Giris Hata", "Anmeldung fehlgeschlagen", "Échec de connexion", "Error al entrar", "Falha ao entrar", "Accesso non riuscito", "Ошибка входа", "Błąd logowania", "Inloggen mislukt"],
        ["signed in"] = ["Signed in", "Giris Yapildi", "Angemeldet", "Connecté", "Conectado", "Ligado", "Accesso fatto", "Вход выполнен", "Zalogowano", "Ingelogd"],
        ["waiting for peer"] = ["Waiting for an opponent", "Es Bekleniyor", "Warte auf Gegner", "En attente d'un adversaire", "Esperando rival", "À espera de rival", "In attesa di un rivale", "Ждём соперника", "Czekam na rywala", "Wachten op tegenstander"],
        ["setting up room"] = ["Setting up the room", "Oda Kuruluyor", "Raum wird eingerichtet", "Préparation de la salle", "Preparando la sala", "A preparar a sala", "Preparazione stanza", "Комната создаётся", "Tworzenie pokoju", "Ruimte wordt opgezet"],
        ["race lost line"] =
        [
            "The other driver was faster.", "Diğer sürücü daha hızlıydı.", "Der andere Fahrer war schneller.", "L'autre pilote a été plus rapide.",
            "El otro conductor fue más rápido.", "O outro condutor foi mais rápido.", "L'altro pilota è stato più veloce.", "Другой водитель оказался быстрее.",
            "Drugi kierowca był szybszy.", "De andere chauffeur was sneller.",
        ],
        ["race starts"] =
        [
            "The race starts when the countdown ends.", "Geri sayım bitince yarış başlar.", "Das Rennen beginnt nach dem Countdown.", "La course part à la fin du compte à rebours.",
            "La carrera empieza al acabar la cuenta.", "A corrida começa no fim da contagem.", "La gara parte alla fine del conto alla rovescia.", "Гонка начнётся после отсчёта.",
            "Wyścig rusza po odliczaniu.", "De race start na het aftellen.",
        ],
        ["race waiting"] =
        [
            "The other driver is setting up the race.", "Diğer sürücü yarışı hazırlıyor.", "Der andere Fahrer richtet das Rennen ein.", "L'autre pilote prépare la course.",
            "El otro conductor prepara la carrera.", "O outro condutor está a preparar a corrida.", "L'altro pilota sta preparando la gara.", "Другой водитель настраивает гонку.",
            "Drugi kierowca przygotowuje wyścig.", "De andere chauffeur zet de race klaar.",
        ],
    };

    /// <summary>The line for language number <paramref name="language"/>; English for a number the table does not have.</summary>
    public static string Get(string key, int language)
    {
        // An unknown key comes back as its own text: Get("qiut", 2) gives "qiut", so a misspelt
        // key can be read on screen instead of raising an exception. A caller therefore cannot
        // tell a missing row from a found one by checking for null. A null key is different, since
        // the dictionary throws on it.
        if (!Lines.TryGetValue(key, out var line)) return key;
        // The range is checked against this row's own length, so a row with too few translations
        // also falls back to English. Get("quit", 2) gives "BEENDEN", while Get("quit", 10) and
        // Get("quit", -1) both give "QUIT". The fallback reads entry 0, so a row must hold at
        // least its English text. Placeholders are returned unfilled: Get("signed in as", 0) gives
        // "Signed in as {0}", and the caller puts the name in.
        return language >= 0 && language < line.Length ? line[language] : line[0];
    }
}
